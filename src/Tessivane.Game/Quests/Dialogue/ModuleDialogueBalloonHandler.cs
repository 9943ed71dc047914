using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Quests.Dialogue;

/// <summary>Shows a character's line in its balloon for a set time.</summary>
public sealed class ModuleDialogueBalloonHandler(Character character) : QuestModuleHandler
{
    public override void Run(Module runThis)
    {
        TakeStepFlags(runThis);
        base.Run(runThis);
        Log.Info("Balloon >> RunAdv");
        character.Balloon.StopQuestDialogue();
        character.Balloon.StartDialogue(runThis.BalloonDialogue, () => ShowAdvancedBalloon(runThis.BalloonDialogue), EndModule);
    }

    /// <summary>A stroller's line, which starts to fade a second before the action ends.</summary>
    /// <param name="duration">-1 for the usual length of an action.</param>
    public void Run(string dialogue, float duration)
    {
        IsRunningQuestModule = false;
        character.Balloon.StartDialogue((duration == -1 ? IdleManager.DefaultDurationForIdleTasks : duration) - 1, null);
        character.Balloon.Show(dialogue, character);
    }

    public void KillIdle()
    {
        Log.Info("Dialogue Is Killing Idle");
        character.Balloon.StopIdleDialogue();
    }

    public override void Stop()
    {
        base.Stop();
        character.Balloon.StopQuestDialogue();
    }

    private void ShowAdvancedBalloon(ModuleBalloonDialogueAdvanced line)
    {
        Log.Info("Balloon >> ShowAdvancedBalloon");
        if (line.IsGettingPosManually)
            character.Balloon.Show(line.Quote, line.Position.AsVector2(), isPosSet: true);
        else if (character.Active)
            character.Balloon.Show(line.Quote, character.Puppet);
    }
}
