/*
 * Shows a conversation line by line, driven by its ModuleDialoguePopupHandler through the Pages
 * events. Active takes the first line from Quests.CurrentDialogue, and later lines arrive by
 * OnUpdatePopUpDialogue; both fill the panel and then write the quote out. A tap goes to the
 * handler's Skip, which asks back through OnIsWritingDialogue whether the tap only completed the
 * line. OnHidePopUpDialogue closes the page, and the module is reported as ended unless the
 * conversation was skipped.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Dialogue;

/// <summary>Two faces and a speech frame, in which each line is written out letter by letter.</summary>
public sealed partial class DialoguePopUpUiPage : BaseUiPage
{
    private const float OpeningSeconds = 0.7f;
    private const float TapPause = 0.4f;

    private ModuleDialoguePopupHandler? _currentDialogueHandler;
    private Routine? _writing;
    private int _dialogueCounter;
    private int _dialogueCount;

    public DialoguePopUpUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    /// <summary>While the last conversation is still closing, it tries again every second.</summary>
    public override void Active()
    {
        Log.Info("DialoguePopUpUiPage >> Active ");
        if (IsOpen || HomeWorld.Quests.CurrentDialogue is not { } dialogue)
            return;
        if (!CanActive())
        {
            base.CallAgain(this);
            return;
        }

        base.Active();
        ShowPopUpDialogue(dialogue);
    }

    public override void CallAgain(BaseUiPage page)
    {
        Log.Info($"DialogueBug >> Call again : is idle ? {Director.IsIdleMode()}");
        // Idle mode ends the retries, since Active is what asks for the next one.
        if (!Director.IsIdleMode())
            Active();
    }

    protected override void OnEnable()
    {
        Pages.OnHidePopUpDialogue += Close;
        Pages.OnUpdatePopUpDialogue += UpdatePopUpDialogue;
        Pages.OnIsWritingDialogue += OnIsWritingDialogue;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Pages.OnHidePopUpDialogue -= Close;
        Pages.OnUpdatePopUpDialogue -= UpdatePopUpDialogue;
        Pages.OnIsWritingDialogue -= OnIsWritingDialogue;
    }

    private void ShowPopUpDialogue(DialoguePopupUI dialogue)
    {
        (_dialogueCounter, _dialogueCount) = (0, dialogue.DialoguesCount);
        AssignPopupDialoguePanel(dialogue);
        After(OpeningSeconds, PopUpDialogueIsShown);
    }

    private void UpdatePopUpDialogue(DialoguePopupUI dialogue)
    {
        Log.Info("DialoguePopUpUiPage >> UpdatePopUpDialogue");
        AssignPopupDialoguePanel(dialogue);
        PopUpDialogueIsShown();
    }

    private void SkipDialogue() => _currentDialogueHandler?.Skip();

    /// <summary>Completes the line if it is still being written, and says whether it was.</summary>
    private bool OnIsWritingDialogue()
    {
        // Read first, since the lines below overwrite it: null stands for a line shown in full,
        // and a number for one still being written.
        var isWriting = _quoteText.Revealed is not null;
        _writing?.Stop();
        _quoteText.Revealed = null;
        return isWriting;
    }

    private void Close(bool isSkip)
    {
        Log.Info("DialoguePopUpUiPage >> Close ");
        (var handler, _currentDialogueHandler) = (_currentDialogueHandler, null);
        if (IsOpen)
            ClosePage();
        // Comes after the handler field is cleared and the page closed, because ending the module
        // can start a step that opens this page again.
        if (!isSkip)
            handler?.EndModule();
    }

    private void AssignPopupDialoguePanel(DialoguePopupUI dialogue)
    {
        var line = dialogue.CurrentDialog;
        _currentDialogueHandler = dialogue.ModuleDialoguePopupHandler;
        (_quoteText.Text, _quoteText.Revealed) = (line.Quote, 0);
        // Of three lines, the first two give 1 < 3 and 2 < 3 and show the label; the third gives 3
        // < 3 and hides it.
        ManageContinueLabel(++_dialogueCounter < _dialogueCount);
        EnlargeNarrator(line);
        FlipDialogueFrameToNarratorSide(line);
    }

    private void EnlargeNarrator(SubmoduleDialogue line)
    {
        _right.Show(line.FacialExpRightPath, line.EnlargeFacExpRight);
        _left.Show(line.CharacterOnTheLeftID > 0 ? line.FacialExpLeftPath : null, !line.EnlargeFacExpRight);
    }

    private void ManageContinueLabel(bool active)
    {
        _continue.KillTweens();
        _continue.FadeTo(active ? 1 : 0, 0.1f).Delayed(active ? 0.6f : 0);
    }

    private void PopUpDialogueIsShown()
    {
        // A Close during the opening delay has cleared the handler, and then nothing is written.
        if (_currentDialogueHandler is not { } handler)
            return;
        AudioManager.Play("story/blip");
        // Taps are refused until 0.4 seconds into each line, as Skip lowers the flag again
        // whenever it goes on.
        After(TapPause, () => handler.CanDialogueBeSkipped = true);
        _writing = StartRoutine(FillQuoteFieldLetterByLetter());
    }

    private IEnumerator<Wait> FillQuoteFieldLetterByLetter()
    {
        // A five-letter quote shows 1 to 4 letters, a frame each, and the null below shows the
        // rest; a quote of one letter or none appears at once.
        for (int shown = 1, length = _quoteText.Length; shown < length; shown++)
        {
            _quoteText.Revealed = shown;
            yield return Wait.Frame;
        }

        _quoteText.Revealed = null;
    }
}
