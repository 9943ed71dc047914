namespace Tessivane.Game.App.Pages;

/// <param name="id">The page's name.</param>
/// <param name="onShow">Runs right after the page is asked to open.</param>
public sealed class PopupRequest(string id, int priority, Action? onShow = null)
{
    public string Id => id;
    public int Priority { get; } = Math.Clamp(priority, 1, 100);
    public Action? OnShow => onShow;
}
