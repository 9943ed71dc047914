using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Levels.Popups.Details;

namespace Tessivane.Game.Events.Widgets;

/// <summary>A page of an event. It can wait its turn in the home's popup queue, and moves the queue on when it closes.</summary>
public abstract class EventPage : BaseUiPage
{
    private bool _holdsQueue;

    protected EventPage(string pageName) => (PageName, ShouldHideWalletMenu) = (pageName, true);

    public void Show() => UiPageManager.Instance.ActivePage(PageName);

    public void Queue(Action? onShow = null) => SceneFlowManager.Instance?.RegisterPopup(new PopupRequest(PageName, PagePriority, () =>
    {
        _holdsQueue = true;
        onShow?.Invoke();
    }));

    public override void ClosePage() => Close(OnClosed);

    /// <summary>Closes it for a page that carries on from it, and that takes over its turn in the queue.</summary>
    public void MakeWayFor(EventPage next)
    {
        (next._holdsQueue, _holdsQueue) = (next._holdsQueue || _holdsQueue, false);
        Dismiss();
    }

    /// <summary>Closes it if it is open, or as soon as it would come back from under another page.</summary>
    public void Dismiss()
    {
        var pages = UiPageManager.Instance;
        if (pages.TopPage == this)
            ClosePage();
        else if (pages.IsPageInStack(PageName))
            pages.StartRoutine(DismissWhenBack());
    }

    /// <summary>What opens here lies under the popups that are still queued, so none of them is missed.</summary>
    protected virtual void OnClosed() { }

    protected static void OpenLevelDetails()
    {
        if (!UiPageManager.Instance.IsPageInStack(nameof(UILevelDetailsPopup)))
            UiPageManager.Instance.Open<UILevelDetailsPopup>();
    }

    protected void CloseAndPlay() => Close(OpenLevelDetails);

    /// <summary>Makes a button one more way to close the page.</summary>
    protected T Closing<T>(T button) where T : Button => button.Set(CloseButtons.Add);

    protected IconButton GuideButton(Action open) => Bind(Buttons.Icon("icons/help", 112), open);

    private void Close(Action then)
    {
        base.ClosePage();
        then();
        if (!_holdsQueue)
            return;
        _holdsQueue = false;
        SceneFlowManager.Instance?.OnPopupClosed();
    }

    private IEnumerator<Wait> DismissWhenBack()
    {
        yield return Wait.Until(() => IsDestroyed || UiPageManager.Instance.TopPage == this);
        if (!IsDestroyed)
            ClosePage();
    }
}
