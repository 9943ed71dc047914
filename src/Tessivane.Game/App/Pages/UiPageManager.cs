using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.App.Pages;

/// <summary>Opens pages and keeps the stack of open ones. Each entry of the stack is one group's pages, in the order they opened.</summary>
public sealed partial class UiPageManager : MonoSingleton<UiPageManager>
{
    private const int QueueWaits = 201;
    private const float QueueInterval = 0.7f;

    private readonly List<List<BaseUiPage>> _opendPages = [];

    public PageGroup PageGroup { get; } = new();
    public ShowingElement ShowingElement { get; } = new();

    /// <summary>True, in the home scene, from a page's close request until its closing has ended.</summary>
    public bool IsPageClosing { get; internal set; }

    /// <summary>The page opened last among those on top of the stack.</summary>
    public BaseUiPage? TopPage => _opendPages.LastOrDefault()?[^1];

    /// <summary>The scene's page of this type, built and ready for use; null when the scene has none.</summary>
    public T? Get<T>() where T : BaseUiPage => PageGroup.All.OfType<T>().FirstOrDefault()?.Set(page => page.EnsureBuilt());

    /// <summary>Opens the scene's page of this type, and returns it.</summary>
    public T? Open<T>() where T : BaseUiPage
    {
        var page = Get<T>();
        Open(page, typeof(T).Name);
        return page;
    }

    public void ActivePage(string pageID) => Open(PageGroup.GetMyPages(pageID), pageID);

    /// <summary>Opens a page as soon as no popup is in the way.</summary>
    public void QueuePageForActivation(string pageName)
    {
        Log.Warning($"Queueing page {pageName} for activation");
        StartRoutine(OpenWhenFree(pageName));
    }

    public bool IsPageInStack(string pageName) => _opendPages.Exists(entry => entry.Exists(page => page.PageName == pageName));

    /// <summary>The number of groups on the stack.</summary>
    public int OpenPagesCount() => _opendPages.Count;

    public void ClearOpenedPages()
    {
        _opendPages.Clear();
        PageGroup.ClearMultiPages();
        IsPageClosing = false;
    }

    /// <summary>Registers the pages of the loaded scenes, and switches on those that open when they start.</summary>
    public void AddToList()
    {
        foreach (var page in Scenes.FindAll<BaseUiPage>(includeInactive: true).Except(PageGroup.All).ToList())
        {
            PageGroup.AddMyPage(page);
            if (page.ShouldPageBeActiveOnStart)
                ((Node)page).Active = true;
        }
    }

    internal void PageActivated(BaseUiPage page)
    {
        page.BringToFront();
        foreach (var teammate in PageGroup.TeamOf(page).OrderBy(each => each.SortingLayer).ThenBy(each => each.SiblingIndex))
            teammate.BringToFront();
        if (page.ShouldIgnorePageStack)
            return;

        var top = _opendPages.LastOrDefault();
        if (top is not null && PageGroup.AreTeammates(top[0], page))
        {
            if (!top.Contains(page))
                top.Add(page);
            return;
        }

        _opendPages.Add([page]);
        if (top is not null)
            PageGroup.TeamOf(top[0]).ForEach(below => below.Deactive());
    }

    internal void PageClosed(BaseUiPage page)
    {
        IsPageClosing |= ManagersSingleton.Managers is not null && page.UiPageState == UiPageState.IsDiactiving;
        if (_opendPages is not [.., var top] || page.ShouldIgnorePageStack)
            return;
        if (!PageGroup.AreTeammates(top[0], page))
        {
            Log.Warning("There is some error in closing pages");
            return;
        }

        top.Remove(page);
        if (top.Count > 0)
            return;
        _opendPages.Remove(top);
        var leaving = page.Parent?.Children.OfType<BaseUiPage>().Where(each => each == page || each.ShouldIgnorePageStack).ToList();
        _opendPages.LastOrDefault()?.ToList().ForEach(below => below.Reveal());

        // The page that comes back must not cover what was over it.
        leaving?.ForEach(each => each.BringToFront());
    }

    internal void Forget(BaseUiPage page)
    {
        PageGroup.Remove(page);
        _opendPages.ForEach(entry => entry.Remove(page));
        _opendPages.RemoveAll(entry => entry.Count == 0);
    }

    /// <summary>The back key presses a close button that a finger could press, so whatever blocks touches blocks it too.</summary>
    protected override void OnStep()
    {
        if (!Input.BackPressed)
            return;
        PageGroup.All.Where(page => page.UiPageState == UiPageState.Active).OrderByDescending(page => page.SiblingIndex)
            .SelectMany(page => page.CloseButtons)
            .FirstOrDefault(button => button.Interactable && button.IsUncovered())
            ?.Click();
    }

    private static void Open(BaseUiPage? page, string name)
    {
        if (page is null)
            Log.Warning($"UiPageManager - this scene has no page {name}");
        page?.EnsureBuilt();
        page?.Active();
    }

    private IEnumerator<Wait> OpenWhenFree(string pageName)
    {
        for (var waits = 0; OpenPagesCount() > 1 || !SceneNames.IsInGame; waits++)
        {
            if (waits == QueueWaits)
            {
                Log.Error($"Error adding {pageName} to queue for activation, couldn't find the time to open page for 140 seconds");
                yield break;
            }

            yield return Wait.Seconds(QueueInterval);
        }

        ActivePage(pageName);
    }
}
