/*
 * Shows a random tip, a progress bar and a changing line of text during a load. The bar has two
 * sources: Creep moves it slowly before the load, and FillBar then sets it from UiPageManager's
 * OnLoadScene event. CloseCurtainUiPage opens this page and calls Creep right after.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Server.SystemPages;

/// <summary>A tip and a bar, shown over the curtain while a scene loads.</summary>
public sealed class LoadingBarUiPage : BaseUiPage
{
    private readonly Widget _loadingTutorialsContainer = new();
    private readonly ProgressBar _loadingSlider = new(800, 60, Hue.Gold);
    private readonly Label _loadingText = new("", Styles.Title.Sized(38));

    /// <summary>
    /// It shares its group with the closing curtain, since the two show together.
    /// </summary>
    public LoadingBarUiPage() => (PageGroupID, ShouldPagePlaySound) = (SystemPages.CurtainGroup, false);

    public override void Active()
    {
        if (!CanActive())
            return;
        base.Active();
        ShowRandomLoadingTutorial();
        StartRoutine(AnimateLading());
    }

    public void FillBar(float amount)
    {
        // A creep that is still running would overwrite the amount set below.
        _loadingSlider.KillTweens();
        _loadingSlider.Value = amount;
    }

    /// <summary>Fills most of the bar over the wait that comes before the load.</summary>
    public void Creep(float seconds) => _loadingSlider.FillTo(0.9f, seconds);

    /// <summary>
    /// One layer above the curtain, or the curtain would cover the tip and the bar.
    /// </summary>
    protected override Node Build() => new Canvas(Layers.Curtain + 1)
    {
        new Column(gap: 28)
        {
            _loadingTutorialsContainer,
            _loadingSlider,
            new Widget { _loadingText }.OnChip(76).Wide(800),
            new ScalableUiElement(0.4f) { MoveInDelay = 0.4f },
        },
    };

    /// <summary>
    /// Listens only while enabled; OnDisable removes the handler again.
    /// </summary>
    protected override void OnEnable() => UiPageManager.Instance.OnLoadScene += FillBar;

    protected override void OnDisable()
    {
        base.OnDisable();
        UiPageManager.Instance.OnLoadScene -= FillBar;
    }

    private void ShowRandomLoadingTutorial()
    {
        var tip = Rng.View.Pick(SystemPageContent.Current.LoadingTips);
        // The tip from an earlier opening is removed, or the tips would pile up.
        _loadingTutorialsContainer.DestroyChildren();
        _loadingTutorialsContainer.Add(new Panel(hue: Hue.Gold) { new Notice(tip.Art, tip.Text, 240, 720) });
    }

    private IEnumerator<Wait> AnimateLading()
    {
        // The plain quote is kept apart from the label, so that dots are added to it and not to
        // the text that already has some.
        var quote = _loadingText.Text = Rng.View.Pick(SystemPageContent.Current.LoadingQuotes);
        yield return Wait.Seconds(2);
        // Dots run 1, 2, 3 and back to 1, since 3 % 3 + 1 is 1. Three dots stay for two seconds
        // and the others for one. The loop has no end of its own.
        for (var dots = 1; ; dots = dots % 3 + 1)
        {
            _loadingText.Text = quote + new string('.', dots);
            yield return Wait.Seconds(dots == 3 ? 2 : 1);
        }
    }
}
