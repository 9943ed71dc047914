using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.App.Pages;

/// <summary>
/// A page on the stack of open pages; its node is inactive while it is closed. The elements and close buttons in its tree are found
/// by themselves, and a <see cref="Popup"/> scales in over a dimmed screen unless it is given an element of its own.
/// </summary>
public abstract class BaseUiPage : UiPage
{
    private PopupFit? _fit;

    protected BaseUiPage() => this.Inactive();

    public event Action? OnClosePage;

    /// <summary>Pages with one id are shown together. Without an id a page is a group of its own, and hides the one below.</summary>
    public int? PageGroupID { get; init; }

    /// <summary>Within a group, a higher layer draws on top.</summary>
    public int SortingLayer { get; init; }

    /// <summary>Its priority in the home scene's popup queue.</summary>
    public int PagePriority { get; init; }

    public bool ShouldLockCameraInActiving { get; set; }
    public bool ShouldUnLockCameraInDiactiving { get; set; }
    public bool ShouldHaveDelayForActiving { get; set; }
    public bool ShouldIgnorePageStack { get; set; }
    public bool ShouldHideWalletMenu { get; set; }
    public List<BaseUiElement> UiElements { get; } = [];

    /// <summary>Add any others in <see cref="UiPage.Build"/>. The back key presses the first that shows.</summary>
    public List<Button> CloseButtons { get; } = [];

    /// <summary>The dimming behind the page, if it has any.</summary>
    public BackgroundFader? Fader => Find<BackgroundFader>(includeInactive: true);

    private static UiPageManager Manager => UiPageManager.Instance;

    /// <summary>The request to open. An override calls the base first, and may then use the tree.</summary>
    public new virtual void Active()
    {
        if (CanActive())
            ActivePage();
    }

    /// <summary>Hides the page and leaves it on the stack.</summary>
    public void Deactive()
    {
        if (CanDeactive())
            DeactivePage();
    }

    public virtual void ClosePage()
    {
        DeactivePage();
        Manager.PageClosed(this);
        Manager.OnActivePageClose?.Invoke(PageName, ShouldPagePlaySound);
        OnClosePage?.Invoke();
    }

    /// <summary>Asks a page again in a second; its override decides what to do then.</summary>
    public virtual void CallAgain(BaseUiPage page) => Manager.After(1, () => page.OrAbsent()?.CallAgain(page));

    /// <summary>Shows the page again when the one above it closes, even if it has not finished hiding.</summary>
    internal void Reveal()
    {
        if (UiPageState == UiPageState.IsDiactiving)
            EndClosing();
        Active();
    }

    /// <summary>What the close buttons and the back key do.</summary>
    protected virtual void OnCloseClicked() => ClosePage();

    /// <summary>Grows the page's popups afresh, for what has come to stand beside them since the page opened.</summary>
    protected void Refit() => _fit?.Fit();

    protected override void OnDestroy() => Manager.Forget(this);

    private protected override void OnBuilt(Node tree)
    {
        var popups = tree.FindAll<Popup>(includeInactive: true);
        foreach (var popup in popups.Where(popup => popup.FindAbove<BaseUiElement>() is null))
            popup.Add(new ScalableUiElement());
        if (popups.Count > 0 && Fader is null && tree.Find<BackgroundFader>(includeInactive: true) is null)
            Add(new BackgroundFader());
        if (tree.Find<FullPage>(includeInactive: true) is null)
            _fit = popups.Count > 0 ? Add(new PopupFit(popups)) : GrowingStage(tree);

        UiElements.AddRange(tree.FindAll<BaseUiElement>(includeInactive: true).Except(UiElements));
        CloseButtons.AddRange(tree.FindAll<CloseButton>(includeInactive: true).Except(CloseButtons));
        foreach (var button in CloseButtons)
            Bind(button, OnCloseClicked);
    }

    private protected override void Open()
    {
        EnsureBuilt();
        var staysStill = Manager.ShowingElement.GetShouldHideLastPageElements(out var hidden) && hidden == PageName;
        base.Active = true;
        _fit?.Fit();
        if (ShouldHaveDelayForActiving)
            UiElements.ForEach(element => element.SetMoveInDelay());
        var seconds = staysStill ? 0 : MoveElements(element => element.MoveIn());
        if (ShouldHideWalletMenu)
            WalletOverlayUiPage.Instance?.CallWallet(false, false, false);
        if (ShouldLockCameraInActiving)
            ManagersSingleton.Managers?.CameraMove.SetletCameraMoveByTouchFalse();
        Manager.PageActivated(this);
        Manager.OnActivePageOpen?.Invoke(PageName, ShouldPagePlaySound);
        BeginOpening(seconds);
    }

    private protected override void Hide()
    {
        if (ShouldUnLockCameraInDiactiving)
            ManagersSingleton.Managers?.CameraMove.SetletCameraMoveByTouchTrue();
        if (IsActiveInTree)
            BeginClosing(MoveElements(element => element.MoveOut()));
        else if (base.Active)
            EndClosing();
    }

    private protected override void OnHidden()
    {
        base.Active = false;
        Manager.IsPageClosing = false;
    }

    /// <summary>
    /// A page without a popup that dims the screen stands over it on its own, and grows by the parts of its tree, which fills the
    /// page. One that does not dim it is a part of the scene, such as a bar over an item or a card over the level's panel, and
    /// keeps its place. A tree that is a canvas of its own, which the page's scale does not reach, grows by the parts of the one
    /// widget that fills that canvas.
    /// </summary>
    private PopupFit? GrowingStage(Node tree)
    {
        var stage = tree is Canvas canvas ? canvas.Children.OfType<Widget>().ToList() is [var only] ? only : null : tree as Widget;
        if (stage is not { AnchorMin: { X: 0, Y: 0 }, AnchorMax: { X: 1, Y: 1 } } || !stage.Children.OfType<BackgroundFader>().Any())
            return null;
        return (tree is Canvas ? stage : this).Add(new PopupFit(PopupFit.Parts(stage)));
    }

    private float MoveElements(Action<BaseUiElement> move)
    {
        var longest = 0f;
        foreach (var element in UiElements.Where(element => element.Exists()).ToList())
        {
            move(element);
            longest = Math.Max(longest, element.GetDurationOfActivingAnimation);
        }

        return longest;
    }
}
