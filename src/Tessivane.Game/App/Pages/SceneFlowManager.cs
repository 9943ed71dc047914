using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.App.Pages;

/// <summary>Gives the home screen to one thing at a time: first the registered animations, then the popups by priority.</summary>
public sealed class SceneFlowManager : Component
{
    private const float RetrySeconds = 0.1f;

    private static readonly HostLocal<SceneFlowManager?> Local = new();

    private readonly Queue<Action> _animationQueue = new();
    private readonly List<PopupRequest> _popupQueue = [];
    private PopupRequest? _showing;
    private bool _isSceneFlowActive;

    public SceneFlowManager() => Local.Value = this;

    /// <summary>Null outside the home scene.</summary>
    public static SceneFlowManager? Instance => Local.Value;

    public bool DisableAnimationSystem { get; set; }
    public bool DisablePopupSystem { get; set; }

    /// <summary>No popup is showing or waiting for its turn.</summary>
    public bool HasNoPopups => _popupQueue.Count == 0;

    /// <summary>The page that is showing, and those that wait for their turn.</summary>
    public IEnumerable<string> QueuedPages => _popupQueue.Select(request => request.Id);

    /// <summary>The animation calls <see cref="OnAnimationCompleted"/> when it ends.</summary>
    public void RegisterAnimation(Action animation) => _animationQueue.Enqueue(animation);

    public void OnAnimationCompleted()
    {
        if (DisableAnimationSystem)
            Log.Warning("The animation system is inactive");
        else if (_animationQueue.TryDequeue(out var animation))
            animation();
        else
            StartPopups();
    }

    /// <summary>The page calls <see cref="OnPopupClosed"/> when it closes.</summary>
    public void RegisterPopup(PopupRequest request)
    {
        if (!_popupQueue.Contains(request))
            _popupQueue.Insert(_popupQueue.FindLastIndex(queued => queued.Priority >= request.Priority) + 1, request);
    }

    /// <summary>Takes back the request of a page that is going away before its turn.</summary>
    public void Withdraw(string pageName) => _popupQueue.RemoveAll(request => request.Id == pageName);

    /// <summary>Whoever opened the page, and whether or not the flow has begun, the next popup gets its turn.</summary>
    public void OnPopupClosed()
    {
        _popupQueue.RemoveAll(request => request == _showing);
        _showing = null;
        StartPopups();
    }

    public void StartSceneFlow() => StartRoutine(Flow());

    public void ClearAll()
    {
        _animationQueue.Clear();
        _popupQueue.Clear();
        (_showing, _isSceneFlowActive) = (null, false);
    }

    protected override void OnStart() => StartSceneFlow();

    private IEnumerator<Wait> Flow()
    {
        yield return GameManager.UntilPlayerIsHome;
        yield return Wait.Seconds(1);
        if (_isSceneFlowActive)
            yield break;
        _isSceneFlowActive = true;
        if (_animationQueue.Count > 0)
            OnAnimationCompleted();
        else if (_popupQueue.Count > 0)
            StartPopups();
        else
            Log.Info("SceneFlowManager: No animations or popups to process.");
    }

    private void StartPopups()
    {
        if (DisablePopupSystem)
        {
            Log.Warning("The popup system is inactive");
        }
        else if (_showing is null && _popupQueue is [var next, ..])
        {
            Show(next);
        }
    }

    private void Show(PopupRequest request)
    {
        // The player got to this page first. While it slides away it cannot open, and so would never report closing;
        // while it lies under another page it would go on the stack twice.
        var pages = UiPageManager.Instance;
        if (pages.PageGroup.GetMyPages(request.Id) is { IsOpen: false } page && (!page.CanActive() || pages.IsPageInStack(request.Id)))
        {
            After(RetrySeconds, StartPopups);
            return;
        }

        _showing = request;
        pages.ActivePage(request.Id);
        request.OnShow?.Invoke();
    }
}
