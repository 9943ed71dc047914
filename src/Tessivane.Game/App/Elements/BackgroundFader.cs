using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.App.Elements;

/// <summary>Dims the screen, and stops touches, behind the page that it is in. Put it first in the page's tree.</summary>
public sealed class BackgroundFader : Shade
{
    private readonly Dusk _dusk;
    private UiPage? _page;

    /// <summary>Once it has faded in, it and what it dims are drawn from a picture while they stand still.</summary>
    public BackgroundFader() : base(Color.Black) => (Alpha, _dusk, FreezesBelow) = (0, Add(new Dusk()), true);

    public float BackgroundColorAlpha { get; set; } = 0.8f;
    public float AnimateDuration { get; set; } = 0.4f;
    public float FadeInDelay { get; set; }
    public float FadeOutDelay { get; set; }

    public void FadeIn() => Fade(BackgroundColorAlpha, FadeInDelay);

    public void FadeOut() => Fade(0, FadeOutDelay);

    public void SetBackgroundActive(bool active) => Visible = active;

    protected override void OnEnable()
    {
        _dusk.Active = Color == Color.Black;
        _page = FindAbove<UiPage>();
        _page?.OnActivatedPage += FadeIn;
        _page?.OnDeactivatedPage += FadeOut;
    }

    protected override void OnDisable()
    {
        _page?.OnActivatedPage -= FadeIn;
        _page?.OnDeactivatedPage -= FadeOut;
    }

    private void Fade(float alpha, float delay)
    {
        this.KillTweens();
        this.FadeTo(alpha, AnimateDuration).Delayed(delay);
    }
}
