using Tessivane.Engine.Logging;
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Dialogue;

/// <summary>Leads the dialogue page through a conversation, a line for each tap.</summary>
public sealed class ModuleDialoguePopupHandler : QuestModuleHandler
{
    private ModulePopupDialogue _onGoingModule = new();
    private int _currentSetIndex;

    public bool CanDialogueBeSkipped { get; set; }

    private List<SubmoduleDialogue> Lines => _onGoingModule.SubmoduleDialoguesList;

    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (true, runThis.ShouldNotifyThisWhenStepEnds);
        base.Run(runThis);
        Log.Info("ModuleDialoguePopupHandler >> Run ");
        (_onGoingModule, _currentSetIndex, CanDialogueBeSkipped) = (runThis.Dialogue, 0, false);
        HomeWorld.Quests.AssignCurrentDialogue(new DialoguePopupUI(this, Lines[0], Lines.Count));
        Pages.Open<DialoguePopUpUiPage>();
    }

    /// <summary>A tap on the page: it completes a line that is being written, and otherwise goes on.</summary>
    public void Skip()
    {
        Log.Info("ModuleDialoguePopupHandler >> Skip ");
        if (!HomeWorld.Quests.Steps.CanDialogueSkipBasedOnSkipStatus || !CanDialogueBeSkipped || Pages.OnIsWritingDialogue?.Invoke() is true)
            return;
        CanDialogueBeSkipped = false;
        if (++_currentSetIndex < Lines.Count)
            Pages.OnUpdatePopUpDialogue?.Invoke(new DialoguePopupUI(this, Lines[_currentSetIndex]));
        else
            Hide(isSkip: false);
    }

    public override void Stop()
    {
        base.Stop();
        CanDialogueBeSkipped = false;
        Hide(isSkip: true);
    }

    /// <summary>Withdrawing the dialogue also calls off a page that is still trying to open for it.</summary>
    private static void Hide(bool isSkip)
    {
        HomeWorld.Quests.AssignCurrentDialogue(null);
        Pages.OnHidePopUpDialogue?.Invoke(isSkip);
    }
}
