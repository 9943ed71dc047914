using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Pages;

/// <summary>
/// A screen or popup that fills its canvas. Its tree is built when it is first opened, woken or looked up through the page manager.
/// A public member that touches the tree and may be called before any of those starts with <see cref="EnsureBuilt"/>.
/// </summary>
public abstract class UiPage : Widget
{
    /// <summary>The id of every element's move. While one plays, guarded clicks are dropped.</summary>
    public const string TweenId = "UiPageManager";

    private Routine? _transition;
    private bool _built;

    protected UiPage()
    {
        PageName = GetType().Name;
        this.Filling();
    }

    public event Action? OnActivatedPage;
    public event Action? OnActivatedPageEnd;
    public event Action? OnDeactivatedPage;
    public event Action? OnDeactivatedPageEnd;

    /// <summary>The id by which it is opened: the class's name, unless the constructor sets another.</summary>
    public string PageName { get; init; }

    public bool ShouldPageBeActiveOnStart { get; set; }
    public bool ShouldPagePlaySound { get; set; } = true;
    public UiPageState UiPageState { get; private set; }

    /// <summary>Opening or open.</summary>
    public bool IsOpen => UiPageState is UiPageState.IsActiving or UiPageState.Active;

    public bool CanActive() => !IsActiveInTree && UiPageState != UiPageState.IsActiving;

    public bool CanDeactive() => IsActiveInTree && UiPageState != UiPageState.IsDiactiving;

    /// <summary>The click guard: runs the action unless a page is moving.</summary>
    public virtual void OnClicked(Action? action)
    {
        if (!Tweens.IsPlaying(TweenId))
            action?.Invoke();
    }

    /// <summary>Makes a button run an action through the click guard.</summary>
    public T Bind<T>(T button, Action action) where T : Button
    {
        button.Clicked += () => OnClicked(action);
        return button;
    }

    public void EnsureBuilt()
    {
        if (_built)
            return;
        _built = true;
        var tree = Build();
        OnBuilt(tree);
        Add(tree);
    }

    /// <summary>The page's look. It is called once.</summary>
    protected abstract Node Build();

    protected override void OnWake() => EnsureBuilt();

    protected override void OnStart()
    {
        if (ShouldPageBeActiveOnStart && UiPageState == UiPageState.Diactive)
            ActivePage();
    }

    /// <summary>A page that is switched off half-way, with its canvas say, must not stay "opening" for ever.</summary>
    protected override void OnDisable()
    {
        if (UiPageState == UiPageState.IsActiving)
            (UiPageState, Touchable) = (UiPageState.Active, true);
    }

    public void ActivePage() => Try("activing", Open);

    public void DeactivePage() => Try("diactiving", Hide);

    private protected abstract void Open();

    private protected abstract void Hide();

    private protected virtual void OnBuilt(Node tree) { }

    private protected virtual void OnHidden() { }

    private protected void BeginOpening(float seconds)
    {
        UiPageState = UiPageState.IsActiving;
        Transit(seconds, () =>
        {
            (UiPageState, Touchable) = (UiPageState.Active, true);
            OnActivatedPageEnd?.Invoke();
        });
        OnActivatedPage?.Invoke();
    }

    private protected void BeginClosing(float seconds)
    {
        (UiPageState, Touchable) = (UiPageState.IsDiactiving, false);
        Transit(seconds, EndClosing);
        OnDeactivatedPage?.Invoke();
    }

    private protected void EndClosing()
    {
        _transition?.Stop();
        UiPageState = UiPageState.Diactive;
        OnHidden();
        OnDeactivatedPageEnd?.Invoke();
        UiPageManager.Instance.OnActivePageCloseEnded?.Invoke(PageName, ShouldPagePlaySound);
    }

    private void Transit(float seconds, Action end)
    {
        _transition?.Stop();
        _transition = IsActiveInTree ? After(seconds, end) : null;
        if (_transition is null)
            end();
    }

    private static void Try(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Exception(new InvalidOperationException($"There is some error in {what} page ... e = {error}", error));
        }
    }
}
