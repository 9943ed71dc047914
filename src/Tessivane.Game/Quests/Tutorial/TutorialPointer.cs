using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Levels.Hud;
using Tessivane.Game.Levels.Popups;
using Tessivane.Game.Levels.Tutorial;
using static Tessivane.Game.Quests.Tutorial.TutorialGuidePosition;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>
/// The hand. It stays with its target, and shows only while the player could tap that. It points from the side asked for,
/// unless it would hide a text, a button or a page's picture there, and then from the first side that hides none.
/// </summary>
public sealed class TutorialPointer : Widget
{
    private const float Side = 150;
    private const float Bob = 35;
    private const float BobSeconds = 0.6f;

    /// <summary>
    /// A button or a page's picture this many times the hand's size is a page or a card behind it, which it may lie on; a text
    /// or a character of any size is seen.
    /// </summary>
    private const float LargestCovered = 6;

    /// <summary>Turns the drawing so that its finger points straight down.</summary>
    private const float Upright = 142;

    private readonly TutorialGuidePosition _asked;
    private readonly Picture _hand = new Picture("icons/pointer").Sized(Side).Rotated(Upright);
    private (Vector2 Side, float Further)? _away;

    internal TutorialPointer(Widget target, TutorialGuidePosition position)
    {
        (Target, Touchable, Visible, _asked) = (target, false, false, position == Center ? Top : position);
        this.Sized(Side).Pinned(Anchors.Center).Add(_hand);
    }

    public Widget Target { get; }

    /// <summary>In canvas units, wherever the widget hangs.</summary>
    internal static Rect BoundsOf(Widget widget) => OnCanvas(widget.ScreenBounds);

    /// <summary>A rectangle of pixels in canvas units.</summary>
    internal static Rect OnCanvas(Rect screen) => Rect.Between(Screen.ToCanvas(screen.Min), Screen.ToCanvas(screen.Max));

    internal static bool IsOnShow(Widget? widget) =>
        widget is { IsActiveInTree: true } && widget.FindAbove<BaseUiPage>() is null or { UiPageState: UiPageState.Active };

    protected override void OnLateStep()
    {
        if (!(Visible = IsOnShow(Target)))
            return;
        var bounds = BoundsOf(Target);
        var (side, further) = _away ??= Aim(bounds);
        Position = bounds.Center + side * ((bounds.Size + Size) / 2 + new Vector2(further));
    }

    /// <summary>The texts and buttons that the hand hides where it stands now.</summary>
    public IEnumerable<Widget> Hides() => Under(Rect.Around(Position, Size));

    private static Vector2 Away(TutorialGuidePosition side) => side switch
    {
        Top => Vector2.UnitY,
        Right => Vector2.UnitX,
        Bottom => -Vector2.UnitY,
        Left => -Vector2.UnitX,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Only the top, right and bottom move the hand off its target; any other side leaves it on the target's middle. Where
    /// every side beside the target would hide something, the hand stands further out on the first side where that hides
    /// nothing, pointing at the target across what lies between, such as a page's title over a row of cards: coming down into
    /// the target would hide the picture that the player chooses by. Only where no place will do does it come down into the
    /// target's top, on what the player is about to tap.
    /// </summary>
    private (Vector2 Side, float Further) Aim(Rect bounds)
    {
        var side = _asked is Top or Right or Bottom ? ClearSide(bounds) : (Center, 0);
        Rotation = side?.Side switch { Right => -90, Bottom => 180, Left => 90, _ => 0 };
        _hand.MoveYTo(Bob, BobSeconds).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);
        return side is var (clear, further)
            ? (Away(clear), further)
            : (new Vector2(0, Math.Max(0, (bounds.Height - Size.Y) / (bounds.Height + Size.Y))), 0);
    }

    private (TutorialGuidePosition Side, float Further)? ClearSide(Rect bounds)
    {
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        TutorialGuidePosition[] sides = [_asked, .. new[] { Top, Right, Bottom, Left }.Where(side => side != _asked)];
        return (from further in (float[])[0, Side / 2, Side]
                from side in sides
                let hand = Rect.Around(bounds.Center + Away(side) * ((bounds.Size + Size) / 2 + new Vector2(further)), Size)
                where canvas.Contains(hand.Min) && canvas.Contains(hand.Max) && !Under(hand).Any()
                select ((TutorialGuidePosition, float)?)(side, further)).FirstOrDefault();
    }

    /// <summary>
    /// The texts, buttons and a page's own pictures on show in a part of the canvas that are neither the target's nor around
    /// it, such as the chest and the star at the ends of the quest menu's bar below the cards. The hand may point across the
    /// edge of a character beside the page, which stays in sight around it.
    /// </summary>
    internal IEnumerable<Widget> Under(Rect area) =>
        OnShowBeside(Target).Where(widget => widget is not Picture).Concat(PagePictures(Target))
            .Where(widget => BoundsOf(widget).Overlaps(area));

    /// <summary>The pictures of the pages on show, but for those as large as a page's backdrop, which a hand may lie on.</summary>
    private static IEnumerable<Widget> PagePictures(Widget target) =>
        from picture in Scenes.FindAll<Picture>()
        where picture is not SideCharacter && picture.FindAbove<BaseUiPage>() is not null && IsOnShow(picture) && IsSeen(picture)
            && picture.FindAbove<TutorialOverlay>() is null && picture.FindAbove<Button>() is null
            && !Holds(picture, target) && !Holds(target, picture)
        let bounds = BoundsOf(picture)
        where bounds.Width * bounds.Height < LargestCovered * Side * Side
        select picture;

    /// <summary>
    /// The texts, buttons and characters beside a page or the board on show, but for the lessons' own and those that are a
    /// target's or hold it. A page open over the hub hides the world behind it, and a stroller's passing line, which moves with
    /// its walker and is gone in a moment, is not something a lesson makes room for.
    /// </summary>
    internal static IEnumerable<Widget> OnShowBeside(Widget? target)
    {
        var paged = UiPageManager.Instance.OpenPagesCount() > 1;
        return from widget in Scenes.FindAll<Label>().Where(label => label.Text != "").Concat<Widget>(Scenes.FindAll<Button>())
                   .Concat(Scenes.FindAll<Picture>().Where(IsBeside))
               where IsOnShow(widget) && IsSeen(widget) && widget.FindAbove<TutorialOverlay>() is null
                   && widget.FindAbove<UITutorialPopup>() is null && widget.FindAbove<BalloonDialogueBox>() is not { IsIdleLine: true }
                   && (!paged || widget.FindAbove<BaseUiPage>() is not null)
                   && (target is null || (!Holds(widget, target) && !Holds(target, widget)))
               let bounds = BoundsOf(widget)
               where widget is not Button || bounds.Width * bounds.Height < LargestCovered * Side * Side
               select widget;
    }

    /// <summary>A character who stands beside a page, or watches the board from beside it.</summary>
    private static bool IsBeside(Picture picture) =>
        picture is SideCharacter
        || (picture.FindAbove<LevelHud>() is not null && picture.Art?.StartsWith("portraits/", StringComparison.Ordinal) is true);

    /// <summary>Neither hidden nor faded out, nor waiting unseen to appear, nor cut away by a mask around it.</summary>
    private static bool IsSeen(Widget widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is { Visible: false } or { Rehearsing: true } || node.Alpha <= 0.01f
                || (node != widget && node.ClipRect is not null && node is Widget clip && !BoundsOf(clip).Overlaps(BoundsOf(widget))))
                return false;
        }

        return true;
    }

    private static bool Holds(Node outer, Node inner)
    {
        for (Node? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }

        return false;
    }
}
