namespace Tessivane;

/// <summary>Mash Rahim and what he says, kept clear of the cells that he speaks of.</summary>
internal sealed class TutorialDialogue : Widget
{
    private const float EdgeGap = 24;

    /// <summary>Room for the hand between the lit cells and the box.</summary>
    private const float HandRoom = 70;

    private readonly Label _dialogueText = new("", Styles.Body.Sized(42));
    private readonly Widget _continueText;

    public TutorialDialogue()
    {
        _continueText = new Row { new Label("برای ادامه ضربه بزن", Styles.Caption) }.OnChip().Pinned(Anchors.Bottom, -130, 14);
        this.Sized(1130, 300).Touchable = false;
        Add(new Panel { Along = Align.Center }.With(_dialogueText.Sized(720, 170))
            .Padded(new Insets(0, 330, 0, 70)).Filling(new Insets(40, 0, 0, 0)));
        Add(new Picture("portraits/rahim-proud").Tall(380).Anchored(Anchors.BottomRight, -44, 40));
        Add(_continueText);
    }

    public void Show(TutorialStepData step, BoardView board)
    {
        (_dialogueText.Text, _continueText.Active, Active) = (step.Dialogue, false, true);
        var limit = (Screen.CanvasSize - Size) / 2 - new Vector2(EdgeGap);
        var top = limit.Y - 100;
        Position = step.DialoguePosition switch
        {
            DialoguePosition.Bottom => new Vector2(0, -limit.Y),
            DialoguePosition.Top => new Vector2(0, top),
            DialoguePosition.Left => new Vector2(-limit.X, 0),
            DialoguePosition.Right => new Vector2(limit.X, 0),
            DialoguePosition.Automatic when step.HighlightedPositions.Count > 0 =>
                new Vector2(0, ClearOf(step.HighlightedPositions, board, -limit.Y, top)),
            _ => Vector2.Zero,
        };
        AudioManager.Play("story/blip");
        this.Scaled(0.6f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    public void ShowContinue() => _continueText.Active = true;

    /// <summary>Below the cells where there is room, otherwise on the side that has more.</summary>
    private float ClearOf(IReadOnlyList<Position> cells, BoardView board, float lowest, float highest)
    {
        var below = Screen.ToCanvas(board.ScreenBoundsOf(cells.MinBy(cell => cell.y)).Min).Y - HandRoom - Height / 2;
        var above = Screen.ToCanvas(board.ScreenBoundsOf(cells.MaxBy(cell => cell.y)).Max).Y + HandRoom + Height / 2;
        return below >= lowest || lowest - below < above - highest ? Math.Max(below, lowest) : Math.Min(above, highest);
    }
}
