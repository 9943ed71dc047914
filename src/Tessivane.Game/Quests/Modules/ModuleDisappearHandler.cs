/*
 * Deactivates the quest character that a module names, all within one call.
 */
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Modules;

public sealed class ModuleDisappearHandler : QuestModuleHandler
{
    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (runThis.ShouldStepWaitForThis, false);
        base.Run(runThis);
        HomeWorld.Managers.CharactersManager.DiactiveCharacterForQuest(runThis.ModuleObjectID);
        // Reports only when the step waits; otherwise base.Run has already done so.
        EndModule();
    }
}
