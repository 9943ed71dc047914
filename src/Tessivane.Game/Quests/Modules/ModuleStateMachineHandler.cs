/*
 * Disables the object of a module's state machine; with both flags false, base.Run has reported
 * the end before that, and a missing template is passed over.
 */
using Tessivane.Game.Quests.Engine;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Hides the object of a state machine.</summary>
public sealed class ModuleStateMachineHandler : QuestModuleHandler
{
    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (false, false);
        base.Run(runThis);
        QuestStateMachines.Template(runThis.StateMachine.StateManagerPrefab)?.DisableObject();
    }
}
