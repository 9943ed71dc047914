using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Hud;
using Tessivane.Game.Levels.Stage;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Tutorial;

/// <summary>
/// Mash Rahim and what he says: a banner across the board, or a card beside it, where it was asked for when that hides
/// nothing. Otherwise it takes the nearest place, of any of its shapes, that hides no cell of the board, the hand, nor a text,
/// button or portrait of the panels around the board. Where every place hides something it takes the one that hides fewest
/// lit cells and the hand's gesture, then fewest of the board's other cells, then fewest of the panels' things: the words and
/// he may lie over the panels where the window leaves no room beside the board, since the lesson holds the board and the
/// panels still while they show, but they stay off the board that the lesson is about wherever a place will do. A shape
/// whose panel cannot hold the whole of the words is taken only where no other will do.
/// </summary>
public sealed class TutorialDialogue : Widget
{
    /// <summary>Room for the hand between the lit cells and the box.</summary>
    private const float HandRoom = 70;

    /// <summary>Across the board, with him rising above its right end.</summary>
    private static readonly TutorialSpeechShape Banner = new(
        new Vector2(1130, 420), new Rect(-565, -210, 1130, 260), new Rect(225, -170, 296, 380), new Insets(40, 330, 50, 70), -130, 42);

    /// <summary>Beside the board, with him standing on its top.</summary>
    private static readonly TutorialSpeechShape Card = new(
        new Vector2(400, 720), new Rect(-200, -360, 400, 480), new Rect(-117, 60, 233, 300), new Insets(80, 50, 60, 50), 0, 38);

    /// <summary>For the narrow strip that the lit cells leave over the board, where neither of the others fits.</summary>
    private static readonly TutorialSpeechShape Strip = new(
        new Vector2(960, 340), new Rect(-480, -170, 960, 250), new Rect(230, -140, 210, 270), new Insets(50, 270, 56, 56), -130, 36);

    /// <summary>
    /// For the corner that a board narrower at its top leaves beside the panels of a wide window, where none of the others fits:
    /// him beside the words, standing on what lies below him.
    /// </summary>
    private static readonly TutorialSpeechShape Nook = new(
        new Vector2(700, 300), new Rect(-350, -150, 520, 270), new Rect(180, -50, 156, 200), new Insets(48, 56, 52, 56), -90, 34);

    private Widget? _continueText;
    private Rect[] _parts = [];
    private Func<List<Rect>> _lit = () => [];
    private Func<List<Rect>> _cells = () => [];

    public TutorialDialogue() => Touchable = false;

    /// <summary>Shows a step's words where they hide least of the lit cells, the hand's reach and the panels around the board.</summary>
    /// <param name="tapped">Whether the step goes on at a tap anywhere, which the hint at the box's foot asks for.</param>
    public void Show(TutorialStepData step, BoardView board, Rect? hand, bool tapped)
    {
        _continueText?.Active = false;
        Lay(step, board, hand, tapped);
        (Active, Rehearsing) = (true, false);
        AudioManager.Play("story/blip");
        this.PopIn(0.35f, from: 0.6f);
    }

    /// <summary>Lays out a step unseen, so that showing it later has nothing to prepare.</summary>
    public void Rehearse(TutorialStepData step, BoardView board)
    {
        Lay(step, board, hand: null, tapped: false);
        (Active, Rehearsing) = (true, true);
    }

    public void ShowContinue() => _continueText!.Active = true;

    /// <summary>The lit cells, in canvas units, that the box lies over where it stands now.</summary>
    public IEnumerable<Rect> HidesCells() => _lit().Where(cell => TutorialSpeechShape.Covers(_parts, Piece(cell)));

    /// <summary>The board's cells, lit or not, in canvas units, that the box lies over where it stands now.</summary>
    public IEnumerable<Rect> HidesBoard() => _cells().Where(cell => TutorialSpeechShape.Covers(_parts, cell));

    /// <summary>The panels' texts, buttons and portraits that the box lies over where it stands now.</summary>
    public IEnumerable<Widget> Hides() => Beside().Where(widget => TutorialSpeechShape.Covers(_parts, TutorialPointer.BoundsOf(widget)));

    /// <summary>
    /// The texts, buttons and portraits on show around the board, and those of a helper's card beside it, which a board lesson's
    /// words and hand keep clear of; but for a target's own and those that hold it.
    /// </summary>
    internal static IEnumerable<Widget> Beside(Widget? target = null) => TutorialPointer.OnShowBeside(target)
        .Where(widget => widget.FindAbove<LevelHud>() is not null || widget.FindAbove<UIHelperActivationPopup>() is not null);

    /// <summary>Puts the step's words in their place, as they stand or anew where the window has changed shape.</summary>
    public void Lay(TutorialStepData step, BoardView board, Rect? hand, bool tapped)
    {
        _lit = () => [.. step.HighlightedPositions.Select(cell => TutorialPointer.OnCanvas(board.ScreenBoundsOf(cell)))];
        var lit = _lit();
        List<Rect> kept = [.. lit.Select(Piece), .. hand is { } reach ? [reach] : Array.Empty<Rect>()];
        List<Rect> others = [.. Beside().Select(widget => TutorialPointer.BoundsOf(widget).Inset(new Insets(-TutorialSpeechShape.Gap, -TutorialSpeechShape.Gap)))];
        _cells = () => [.. board.Cells.ByRows.Where(cell => !cell.IsEmptyTile())
            .Select(cell => Piece(TutorialPointer.OnCanvas(board.ScreenBoundsOf(cell.Position))))];
        var cells = _cells();
        var beside = step.DialoguePosition is DialoguePosition.Left or DialoguePosition.Right && !LevelLayout.IsTall;
        TutorialSpeechShape[] shapes = beside ? [Card, Banner, Strip, Nook] : [Banner, Card, Strip, Nook];
        var asked = beside ? CardPlace(step.DialoguePosition) : BannerPlace(step.DialoguePosition, lit);

        var cut = shapes.Select(shape => !shape.Holds(step.Dialogue)).ToArray();
        var hint = new Row { new Label("برای ادامه ضربه بزن", Styles.Caption) }.OnChip();
        var foot = tapped ? hint.Size : Vector2.Zero;
        var (shape, middle) = TutorialSpeechShape.Cheapest(shapes, shape => shape == shapes[0] ? [asked] : [],
            (shape, middle) => Cost(shape.Parts(middle, foot), Array.IndexOf(shapes, shape), cut, middle, asked, kept, others, cells));
        _parts = shape.Parts(middle, foot);
        var continues = _continueText is { Active: true };
        shape.Dress(this.At(middle), step.Dialogue);
        _continueText = Add(shape.Foot(hint));
        _continueText.Active = continues;
    }

    /// <summary>What a place hides, where the shape's panel holds the whole of the words: a lesson cut short cannot be followed.</summary>
    private static (int Kept, bool Cut, int Cells, int Others, int Shape, float Distance) Cost(Rect[] parts, int shape, bool[] cut,
        Vector2 middle, Vector2 asked, List<Rect> kept, List<Rect> others, List<Rect> cells) =>
        (Hidden(parts, kept), cut[shape], Hidden(parts, cells), Hidden(parts, others), shape, Vector2.DistanceSquared(middle, asked));

    private static int Hidden(Rect[] parts, List<Rect> areas) => areas.Count(area => TutorialSpeechShape.Covers(parts, area));

    /// <summary>The rim of a lit cell may go under the box.</summary>
    private static Rect Piece(Rect cell) => Rect.Around(cell.Center, cell.Size * 0.7f);

    /// <summary>Beside the board on the side asked for; a square window has room beside it only on its left.</summary>
    private static Vector2 CardPlace(DialoguePosition position)
    {
        var side = position == DialoguePosition.Right && !LevelLayout.IsUpright ? 1 : -1;
        return new Vector2(side * (Screen.CanvasSize.X - LevelLayout.SideWidth) / 2, -90);
    }

    private static Vector2 BannerPlace(DialoguePosition position, List<Rect> lit)
    {
        var lowest = -Banner.Room.Y;
        var highest = -lowest;
        var middle = LevelLayout.BoardRoom.Center.X;
        return position switch
        {
            DialoguePosition.Bottom => new Vector2(middle, lowest),
            DialoguePosition.Top => new Vector2(middle, highest),
            DialoguePosition.Center => new Vector2(middle, 0),
            _ when lit.Count > 0 => new Vector2(middle, ClearOf(lit, lowest, highest)),
            _ => new Vector2(middle, 0),
        };
    }

    /// <summary>Below the cells where there is room, otherwise on the side that has more.</summary>
    private static float ClearOf(List<Rect> lit, float lowest, float highest)
    {
        var below = lit.Min(cell => cell.Y) - HandRoom - Banner.Panel.Top;
        var above = lit.Max(cell => cell.Top) + HandRoom - Banner.Panel.Y;
        return below >= lowest || lowest - below < above - highest ? Math.Max(below, lowest) : Math.Min(above, highest);
    }

}
