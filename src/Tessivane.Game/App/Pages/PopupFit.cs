using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.Levels.Popups;

namespace Tessivane.Game.App.Pages;

/// <summary>
/// In a window squarer than the wide screen, a popup drawn at its wide-screen size would leave most of the height unused. This
/// grows its page as far as the window's height allows, while the popups and whatever stands out of them stay inside the
/// window. A portrait beside a popup steps away where the grown popup leaves it too little room. A page without a popup grows
/// the same way by the parts of it that stand in the window's middle.
/// </summary>
internal sealed class PopupFit : Component
{
    /// <summary>Room kept between a popup and the window's edge.</summary>
    private const float Edge = 96;

    /// <summary>How much of a portrait must be clear of the popup for it to stay.</summary>
    private const float PortraitShown = 0.75f;

    private readonly IReadOnlyList<Widget> _popups;
    private readonly Vector2? _reach;
    private readonly Widget[] _beside = [];
    private Vector2 _fittedTo;

    /// <param name="popups">The popups, or the parts of a page without one, that must stay inside the window.</param>
    public PopupFit(IReadOnlyList<Widget> popups) => _popups = popups;

    /// <summary>
    /// For a scene whose content comes and goes as it plays: it grows as if the content reached this far from the middle, and
    /// the pictures beside it step away as portraits beside a popup do.
    /// </summary>
    public PopupFit(Vector2 reach, params Widget[] beside) => (_popups, _reach, _beside) = ([], reach, beside);

    private Widget Page => (Widget)Node;

    private Vector2 Room => Page.Parent is Widget parent ? parent.Size : Screen.CanvasSize;

    /// <summary>
    /// Where a popup stands beside a column that reaches this far out of its left edge, such as the events' buttons or an offer:
    /// in a window with height to spare, off the middle by half of that, so that the two stand centred together and grow as one.
    /// </summary>
    public static Vector2 BesideColumn(Widget column, float reach) =>
        Screen.CanvasSize.Y > Screen.ReferenceSize.Y && column.Children.OfType<Widget>().Any(widget => widget.Active)
            ? new Vector2(reach / 2, 0)
            : Vector2.Zero;

    /// <summary>Works the size out afresh; a page calls it as it opens, when what it shows has been set.</summary>
    public void Fit()
    {
        var room = _fittedTo = Room;
        var reach = _reach ?? _popups.Where(popup => popup.IsActiveInTree).Select(Reach).Aggregate(Vector2.Zero, Vector2.Max);
        var zoom = reach == Vector2.Zero ? 1 : Math.Max(1, Min(
            room.Y / Screen.ReferenceSize.Y, (room.X / 2 - Edge) / reach.X, (room.Y / 2 - Edge) / reach.Y));
        if (zoom == 1)
            Page.Filling().UniformScale = 1;
        else
            (Page.AnchorMin, Page.AnchorMax, Page.Size, Page.UniformScale) = (Anchors.Center, Anchors.Center, room / zoom, zoom);

        foreach (var portrait in Page.FindAll<SideCharacter>(includeInactive: true).Concat(_beside))
            portrait.Visible = zoom == 1 || room.X / zoom / 2 - reach.X >= portrait.Width * PortraitShown;
    }

    protected override void OnLateStep()
    {
        if (Room != _fittedTo)
            Fit();
    }

    /// <summary>
    /// The parts of a page without a popup that grow with it: all that its tree holds but the dimming, which fills the window
    /// whatever its size, and what lies on a canvas of its own, which the page's scale does not reach.
    /// </summary>
    public static List<Widget> Parts(Widget tree) => [.. tree.Children.OfType<Widget>().Where(part => part is not (Shade or Canvas))];

    private static float Min(params float[] values) => values.Min();

    /// <summary>What draws something of its own, as an empty row or column does not.</summary>
    private static bool Shows(Widget widget) =>
        widget.Background is not null || widget is Picture or Button || widget is Label { Text: not "" };

    /// <summary>
    /// How far the popup and all that stands out of it reach from the page's middle, in the page's units, whatever scale its
    /// entrance has it at now: the entrance scales it about its own middle. Each side is measured for itself, so a popup that
    /// stands off the middle to balance what stands out on one side reaches no further than that side does. The popup's own
    /// rectangle counts even while its entrance has it at nothing, and whether or not it draws anything itself, as a list of
    /// prizes that are about to pop in does not.
    /// </summary>
    private Vector2 Reach(Widget popup)
    {
        var (unit, pageUnit) = (popup.ScreenBounds.Width / popup.Width, Page.ScreenBounds.Width / Page.Width);
        var pivot = (popup.LocalToScreen(Vector2.Zero) - Page.ScreenBounds.Center) / pageUnit;
        var reach = Vector2.Max(Vector2.Abs(popup.Bounds.Min + pivot), Vector2.Abs(popup.Bounds.Max + pivot));
        if (!(unit > 0))
            return reach;
        var middle = popup.ScreenBounds.Center;
        var offset = (middle - Page.ScreenBounds.Center) / pageUnit;
        Spread(popup);
        return reach;

        void Spread(Widget widget)
        {
            var bounds = widget.ScreenBounds;
            if (Shows(widget))
            {
                var (low, high) = (Vector2.Abs((bounds.Min - middle) / unit + offset), Vector2.Abs((bounds.Max - middle) / unit + offset));
                reach = Vector2.Max(reach, Vector2.Max(low, high));
            }

            if (widget.ClipsChildren)
                return;
            foreach (var child in widget.Children.OfType<Widget>().Where(child => child is { Active: true, Visible: true }))
                Spread(child);
        }
    }
}
