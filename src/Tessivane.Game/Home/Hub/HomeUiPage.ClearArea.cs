using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.Home.Hub;

public sealed partial class HomeUiPage
{
    /// <summary>
    /// The part of the window, in pixels, that the hub's buttons, its event icons and the wallet leave free. Each button narrows
    /// it from the edge of the window that it is nearest to.
    /// </summary>
    public static Rect ClearArea()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        IEnumerable<Node?> pages = [UiPageManager.Instance.Get<HomeUiPage>(), WalletOverlayUiPage.Instance];
        var taken = pages.Where(page => page is { IsActiveInTree: true })
            .SelectMany(page => page!.FindAll<Button>())
            .Select(button => button.ScreenBounds)
            .Where(bounds => bounds.Overlaps(window));
        var (min, max) = (window.Min, window.Max);
        foreach (var bounds in taken)
        {
            var gaps = new[] { bounds.X, bounds.Y, window.Right - bounds.Right, window.Top - bounds.Top };
            switch (Array.IndexOf(gaps, gaps.Min()))
            {
                case 0:
                    min.X = Math.Max(min.X, bounds.Right);
                    break;
                case 1:
                    min.Y = Math.Max(min.Y, bounds.Top);
                    break;
                case 2:
                    max.X = Math.Min(max.X, bounds.X);
                    break;
                default:
                    max.Y = Math.Min(max.Y, bounds.Y);
                    break;
            }
        }

        return Rect.Between(min, Vector2.Max(min, max));
    }

    /// <summary>
    /// Pixels that bring something drawn over the home inside the clear area, a gap from its edges, or centre it there along a
    /// side where it is the longer. It stays inside the window all the same: where the buttons leave it too little room, or
    /// leave it room off to one side as they slide away, it lies over a button rather than past the window's edge.
    /// </summary>
    public static Vector2 IntoClearArea(Rect drawn, float gap)
    {
        var into = Into(drawn, ClearArea().Inset(new Insets(gap, gap)));
        return into + IntoWindow(new Rect(drawn.Min + into, drawn.Size), gap);
    }

    /// <summary>Pixels that bring something drawn over the home inside the window, a gap from its edges, or centre it there.</summary>
    public static Vector2 IntoWindow(Rect drawn, float gap) => Into(drawn, new Rect(Vector2.Zero, Screen.Size).Inset(new Insets(gap, gap)));

    private static Vector2 Into(Rect drawn, Rect room) =>
        new(Inwards(drawn.X, drawn.Right, room.X, room.Right), Inwards(drawn.Y, drawn.Top, room.Y, room.Top));

    /// <summary>A move in pixels as the same move in the home world.</summary>
    public static Vector2 PixelsToWorld(Vector2 pixels) => pixels * HomeWorld.Managers.Camera.ViewSize * 2 / Screen.Size.Y;

    private static float Inwards(float low, float high, float min, float max) =>
        high - low > max - min ? (min + max - low - high) / 2 : low < min ? min - low : high > max ? max - high : 0;
}
