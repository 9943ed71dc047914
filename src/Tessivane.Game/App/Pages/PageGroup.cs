namespace Tessivane.Game.App.Pages;

/// <summary>The pages that can be opened, by name.</summary>
public sealed class PageGroup
{
    private readonly Dictionary<string, BaseUiPage> _pages = [];

    public IEnumerable<BaseUiPage> All => _pages.Values;

    /// <summary>A scene's pages are added by themselves. This is for a page that is made later.</summary>
    public void AddMyPage(BaseUiPage page) => _pages[page.PageName] = page;

    public BaseUiPage? GetMyPages(string pageID) => _pages.GetValueOrDefault(pageID);

    public void ClearMultiPages() => _pages.Clear();

    internal static bool AreTeammates(BaseUiPage one, BaseUiPage other) =>
        one == other || (one.PageGroupID is not null && one.PageGroupID == other.PageGroupID);

    internal List<BaseUiPage> TeamOf(BaseUiPage page) => [.. All.Append(page).Distinct().Where(other => AreTeammates(page, other))];

    internal void Remove(BaseUiPage page)
    {
        if (GetMyPages(page.PageName) == page)
            _pages.Remove(page.PageName);
    }
}
