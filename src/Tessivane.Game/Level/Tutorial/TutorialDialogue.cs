namespace Tessivane;

/// <summary>
/// Mash Rahim and what he says: across the board, or beside it where that would cover a cell that he speaks of. A square
/// window has room beside the board only on its left, since the board reaches the right edge, and a tall one none.
/// </summary>
public sealed class TutorialDialogue : Widget
{
    private const float EdgeGap = 24;

    /// <summary>Room for the hand between the lit cells and the box.</summary>
    private const float HandRoom = 70;

    private static readonly Vector2 BannerSize = new(1130, 300);
    private static readonly Vector2 CardSize = new(LevelLayout.SideWidth - 10, 600);

    private Widget _continueText = null!;

    public TutorialDialogue() => Touchable = false;

    public void Show(TutorialStepData step, BoardView board)
    {
        Lay(step, board);
        (Active, Rehearsing) = (true, false);
        AudioManager.Play("story/blip");
        this.PopIn(0.35f, from: 0.6f);
    }

    /// <summary>Lays out a step unseen, so that showing it later has nothing to prepare.</summary>
    public void Rehearse(TutorialStepData step, BoardView board)
    {
        Lay(step, board);
        (Active, Rehearsing) = (true, true);
    }

    public void ShowContinue() => _continueText.Active = true;

    private void Lay(TutorialStepData step, BoardView board)
    {
        List<Rect> lit = [.. step.HighlightedPositions.Select(cell => OnCanvas(board.ScreenBoundsOf(cell)))];
        DestroyChildren();
        if (BannerPlace(step.DialoguePosition, lit) is { } place && !lit.Exists(cell => BannerCovers(place, cell)))
            ShowBanner(step.Dialogue, place);
        else
            ShowCard(step.Dialogue, side: step.DialoguePosition == DialoguePosition.Right && !LevelLayout.IsUpright ? 1 : -1);
    }

    private static Rect OnCanvas(Rect screen) => Rect.Between(Screen.ToCanvas(screen.Min), Screen.ToCanvas(screen.Max));

    private static Vector2? BannerPlace(DialoguePosition position, List<Rect> lit)
    {
        var lowest = EdgeGap - (Screen.CanvasSize.Y - BannerSize.Y) / 2;
        var highest = -lowest - 100;
        var middle = LevelLayout.BoardRoom.Center.X;
        // A tall window's board leaves no room beside it, so words meant for its side stand above or below the lit cells.
        if (LevelLayout.IsTall && position is DialoguePosition.Left or DialoguePosition.Right)
            position = DialoguePosition.Automatic;
        return position switch
        {
            DialoguePosition.Left or DialoguePosition.Right => null,
            DialoguePosition.Bottom => new Vector2(middle, lowest),
            DialoguePosition.Top => new Vector2(middle, highest),
            DialoguePosition.Automatic when lit.Count > 0 => new Vector2(middle, ClearOf(lit, lowest, highest)),
            _ => new Vector2(middle, 0),
        };
    }

    /// <summary>The box, or Rahim where he rises above its right end. The rim of a cell may go under either.</summary>
    private static bool BannerCovers(Vector2 place, Rect cell)
    {
        var piece = Rect.Around(cell.Center - place, cell.Size * 0.7f);
        return piece.Overlaps(new Rect(-BannerSize / 2, BannerSize - new Vector2(0, 40))) || piece.Overlaps(new Rect(270, 0, 210, 270));
    }

    /// <summary>Below the cells where there is room, otherwise on the side that has more.</summary>
    private static float ClearOf(List<Rect> lit, float lowest, float highest)
    {
        var below = lit.Min(cell => cell.Y) - HandRoom - BannerSize.Y / 2;
        var above = lit.Max(cell => cell.Top) + HandRoom + BannerSize.Y / 2;
        return below >= lowest || lowest - below < above - highest ? Math.Max(below, lowest) : Math.Min(above, highest);
    }

    private void ShowBanner(string text, Vector2 place) => this.Sized(BannerSize.X, BannerSize.Y).At(place).With(
        new Panel { Along = Align.Center }.With(new Label(text, Styles.Body.Sized(42)).Sized(720, 170))
            .Padded(new Insets(0, 330, 0, 70)).Filling(new Insets(40, 0, 0, 0)),
        Rahim().Anchored(Anchors.BottomRight, -44, 40),
        ContinueText().Pinned(Anchors.Bottom, -130, 14));

    private void ShowCard(string text, int side) => this.Sized(CardSize.X, CardSize.Y)
        .At(side * (Screen.CanvasSize.X - LevelLayout.SideWidth) / 2, -150).With(
            Rahim().Pinned(Anchors.Top, 0, 170),
            new Panel { Along = Align.Center }.With(new Label(text, Styles.Body).Sized(290, 470)).Padded(0).Filling(),
            ContinueText().Pinned(Anchors.Bottom, 0, 14));

    private static Picture Rahim() => new Picture("portraits/rahim-proud").Tall(380);

    private Widget ContinueText() => _continueText = new Row { new Label("برای ادامه ضربه بزن", Styles.Caption) }.OnChip().Inactive();
}
