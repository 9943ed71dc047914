using static Tessivane.HomeWorld;

namespace Tessivane;

/// <summary>Leads the dialogue page through a conversation, a line for each tap.</summary>
public sealed class ModuleDialoguePopupHandler : QuestModuleHandler
{
    private List<SubmoduleDialogue> _lines = [];
    private int _currentSetIndex;

    public SubmoduleDialogue CurrentDialog => _lines[_currentSetIndex];
    public bool HasMoreLines => _currentSetIndex < _lines.Count - 1;
    public bool CanDialogueBeSkipped { get; set; }

    private static DialoguePopUpUiPage Page => Pages.Get<DialoguePopUpUiPage>()!;

    public override void Run(Module runThis)
    {
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (true, runThis.ShouldNotifyThisWhenStepEnds);
        base.Run(runThis);
        Log.Info("ModuleDialoguePopupHandler >> Run ");
        (_lines, _currentSetIndex, CanDialogueBeSkipped) = (runThis.Dialogue.SubmoduleDialoguesList, 0, false);
        Page.Begin(this);
    }

    /// <summary>A tap on the page: it completes a line that is being written, and otherwise goes on.</summary>
    public void Skip()
    {
        if (!Quests.Steps.CanDialogueSkipBasedOnSkipStatus || !CanDialogueBeSkipped || Page.OnIsWritingDialogue())
            return;
        CanDialogueBeSkipped = false;
        if (HasMoreLines)
        {
            _currentSetIndex++;
            Page.UpdatePopUpDialogue();
            return;
        }

        Page.Close();
        EndModule();
    }

    public override void Stop()
    {
        base.Stop();
        CanDialogueBeSkipped = false;
        Page.Close();
    }
}
