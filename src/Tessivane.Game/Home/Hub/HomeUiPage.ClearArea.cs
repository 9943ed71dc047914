namespace Tessivane;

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
}
