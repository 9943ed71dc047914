/*
 * Loads a machine's template by address, gives it its room and switches it to a named state.
 * QuestManager saves each setup as a quest completes and runs it once the black screen's time has
 * passed; PlayStateMachine applies a saved record in the same way.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Engine;

/// <summary>Switches the garden, the tree and the fountain for quests, and puts them back that way when the home loads.</summary>
public static class QuestStateMachines
{
    public static void PlayStateMachine(StateMachineQuestInfo saved)
    {
        Log.Info($"StateMachine >> Run state machine stateMachine.ObjectAddress = {saved.ObjectAddress}");
        if (RunStateMachine(new StateMachineSetup(saved.ObjectAddress, saved.RoomId, saved.StateName)))
            Saved.LoadingStateMachineCounter++;
    }

    internal static void Save(StateMachineSetup setup)
    {
        // Entries are appended without a look for the same address, so the list keeps the order of
        // saving.
        Story.StateMachinePack.Add(
            new StateMachineQuestInfo { ObjectAddress = setup.Address, RoomId = setup.RoomID, StateName = setup.State });
        Log.Info($"StateMachine >> save address = {setup.Address} - room id = {setup.RoomID} - state name = {setup.State} ");
    }

    internal static bool RunStateMachine(StateMachineSetup setup)
    {
        Log.Info($"StateMachine >> Run state machine address = {setup.Address}");
        if (Template(setup.Address) is not { } machine)
            return false;
        machine.ParentRoomID = setup.RoomID;
        if (machine.GetStateByName(setup.State) is { } state)
            machine.SwitchState(state);
        // True means that the template loaded: a state name it does not know leaves the machine
        // unswitched and still counts.
        return true;
    }

    internal static StateManager? Template(string address)
    {
        var machine = MachineTemplates.Load(address);
        if (machine is null)
            Log.Error($"Loading state machine {address} failed");
        return machine;
    }
}
