namespace Tessivane;

/// <summary>Two faces and a speech frame, in which each line is written out letter by letter.</summary>
public sealed partial class DialoguePopUpUiPage : BaseUiPage
{
    private const float OpeningSeconds = 0.7f;
    private const float TapPause = 0.4f;

    private ModuleDialoguePopupHandler? _handler;
    private Routine? _retry;
    private Routine? _writing;

    public DialoguePopUpUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    /// <summary>While the last conversation is still closing, it tries again.</summary>
    public override void Active()
    {
        if (_handler is null)
            return;
        if (!CanActive())
        {
            _retry ??= HomeWorld.Quests.StartRoutine(OpenWhenClosed());
            return;
        }

        base.Active();
        AssignPopupDialoguePanel(_handler);
        After(OpeningSeconds, PopUpDialogueIsShown);
    }

    internal void Begin(ModuleDialoguePopupHandler handler)
    {
        _handler = handler;
        Active();
    }

    internal void UpdatePopUpDialogue()
    {
        AssignPopupDialoguePanel(_handler!);
        PopUpDialogueIsShown();
    }

    /// <summary>Completes the line if it is still being written, and says whether it was.</summary>
    internal bool OnIsWritingDialogue()
    {
        var isWriting = _quote.Revealed is not null;
        _writing?.Stop();
        _quote.Revealed = null;
        return isWriting;
    }

    internal void Close()
    {
        _retry?.Stop();
        (_retry, _handler) = (null, null);
        if (IsOpen)
            ClosePage();
    }

    private IEnumerator<Wait> OpenWhenClosed()
    {
        yield return Wait.Until(CanActive);
        _retry = null;
        Active();
    }

    private void AssignPopupDialoguePanel(ModuleDialoguePopupHandler handler)
    {
        var line = handler.CurrentDialog;
        (_quote.Text, _quote.Revealed) = (line.Quote, 0);
        _right.Show(line.FacialExpRightPath, line.EnlargeFacExpRight);
        _left.Show(line.CharacterOnTheLeftID > 0 ? line.FacialExpLeftPath : null, !line.EnlargeFacExpRight);
        TurnFrameTo(line);
        _continue.KillTweens();
        _continue.FadeTo(handler.HasMoreLines ? 1 : 0, 0.1f).Delayed(handler.HasMoreLines ? 0.6f : 0);
    }

    private void PopUpDialogueIsShown()
    {
        if (_handler is not { } handler)
            return;
        AudioManager.Play("story/blip");
        After(TapPause, () => handler.CanDialogueBeSkipped = true);
        _writing = StartRoutine(FillQuoteFieldLetterByLetter());
    }

    private IEnumerator<Wait> FillQuoteFieldLetterByLetter()
    {
        for (int shown = 1, length = _quote.Length; shown < length; shown++)
        {
            _quote.Revealed = shown;
            yield return Wait.Frame;
        }

        _quote.Revealed = null;
    }
}
