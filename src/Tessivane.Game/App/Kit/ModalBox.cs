using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.App.Kit;

/// <summary>
/// A popup over a dimmed screen that is no page: it shows and hides itself, outside the stack of open pages. A page adds its
/// boxes when it wakes, since it would take any close button that it finds in its built tree for its own.
/// </summary>
public class ModalBox : Widget
{
    private const float Tiny = 0.01f;

    private readonly Shade _background;
    private readonly List<Button> _pageCloses = [];
    private Popup _container = null!;
    private PopupFit _fit = null!;

    public ModalBox(Popup popup) : this() => Hold(popup);

    protected ModalBox() => _background = this.Filling().Inactive().Add(new Shade(Color.Black) { new Dusk() });

    public bool IsShown => Active && _container.Touchable;

    protected float Dimming { get; init; } = 0.75f;

    protected float Seconds { get; init; } = 0.5f;

    public void SetActive(bool active)
    {
        if (active == IsShown)
            return;
        _background.KillTweens();
        _container.KillTweens();
        _container.Touchable = active;
        if (active)
        {
            (_background.Alpha, Active) = (0, true);
            _fit.Fit();
        }

        HidePageCloses(active);

        Animate(_container, active).Eased(active ? Ease.OutBack : Ease.InBack).WithId(UiPage.TweenId);
        _background.FadeTo(active ? Dimming : 0, Seconds).OnComplete(() => Active = active);
    }

    /// <summary>
    /// The page's own close buttons step away while the box stands over the page, so that the box's is the only one on show and
    /// none glimmers through the dimming beside it.
    /// </summary>
    private void HidePageCloses(bool hide)
    {
        _pageCloses.ForEach(button => button.Visible = true);
        _pageCloses.Clear();
        if (hide && FindAbove<BaseUiPage>() is { } page)
            _pageCloses.AddRange(page.CloseButtons.Where(button => button.Visible && button != _container.Close));
        _pageCloses.ForEach(button => button.Visible = false);
    }

    /// <summary>Starts the popup's way in or out.</summary>
    protected virtual Tween Animate(Popup container, bool active) =>
        active ? container.Scaled(Tiny).ScaleTo(1, Seconds) : container.ScaleTo(Tiny, Seconds);

    protected void Hold(Popup popup)
    {
        _container = Add(popup);
        _fit = Add(new PopupFit([popup]));
        popup.Close.Clicked += () => SetActive(false);
    }

    // Late, so that the key which closes the box cannot close the page under it too.
    protected override void OnLateStep()
    {
        if (Input.BackPressed && _container.Close.IsUncovered())
            _container.Close.Click();
    }
}
