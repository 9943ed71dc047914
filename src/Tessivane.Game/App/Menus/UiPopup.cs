namespace Tessivane;

/// <summary>A popup that belongs to no stack: its owner shows it, and its close button hides it.</summary>
public abstract class UiPopup : Widget
{
    private const float AnimateDuration = 0.4f;

    private readonly BackgroundFader _background = new();
    private readonly Popup _container;
    private readonly PopupAnimateType _animateType;

    protected UiPopup(Popup container, PopupAnimateType animateType)
    {
        (_container, _animateType) = (container, animateType);
        this.Filling().Inactive().With(_background, container);
        container.Close.Clicked += () => SetPageActive(false);
    }

    private Vector2 Outside => (_container.Size + Screen.CanvasSize) / 2 * _animateType switch
    {
        PopupAnimateType.FromTop => Vector2.UnitY,
        PopupAnimateType.FromRight => Vector2.UnitX,
        PopupAnimateType.FromLeft => -Vector2.UnitX,
        _ => Vector2.Zero,
    };

    public void SetPageActive(bool active)
    {
        StopRoutines();
        _container.KillTweens();
        if (active)
            Show();
        else if (IsActiveInTree)
            Hide();
    }

    private void Show()
    {
        Active = true;
        BringToFront();
        (_container.Position, _container.UniformScale) = (Outside, _animateType == PopupAnimateType.ScaleUp ? 0.1f : 1);
        _container.MoveTo(Vector2.Zero, AnimateDuration).Eased(Ease.OutBack);
        _container.ScaleTo(1, AnimateDuration).Eased(Ease.OutBack);
        _background.FadeIn();
    }

    private void Hide()
    {
        var move = _animateType == PopupAnimateType.ScaleUp ? _container.ScaleTo(0, 0.2f) : _container.MoveTo(Outside, AnimateDuration);
        move.Eased(Ease.InBack);
        _background.FadeOut();
        After(AnimateDuration, () => (Active, SiblingIndex) = (false, 0));
    }
}
