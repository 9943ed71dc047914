/*
 * Shows a progress bar near the finger while an item is being held. Active places the bar and
 * empties it; from then on UiPageManager's events drive it, one passing the fill and one closing
 * the page. Both are subscribed only while the page is enabled.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Home.Designs;

/// <summary>The bar that fills above a finger held on an item.</summary>
public sealed class SelectableLoadingUiPage : BaseUiPage
{
    /// <summary>
    /// Each pair gives the highest fill a step covers and the value drawn for it, so the bar moves
    /// in jumps. The order must stay ascending, because FillBar takes the first match.
    /// </summary>
    private static readonly (float UpTo, float Shown)[] Steps =
        [(0.015f, 0), (0.25f, 0.14f), (0.45f, 0.3f), (0.65f, 0.48f), (0.95f, 0.69f)];

    private readonly ScalableUiElement _element = new(0.15f);

    public SelectableLoadingUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    public ProgressBar ProgressBar { get; } = new(260, 56, Hue.Gold);

    public override void Active()
    {
        if (!CanActive())
            return;
        // The touch is known as a world point, so it goes through screen to canvas coordinates
        // before the offset of 100 is added.
        var finger = HomeWorld.Managers.Camera.WorldToScreen(HomeWorld.Managers.TouchManager.GetRayOrigin);
        (_element.ElemanPosInScene, ProgressBar.Value) = (Screen.ToCanvas(finger) + new Vector2(0, 100), 0);
        base.Active();
    }

    protected override Node Build() => ProgressBar.With(new Picture("icons/brush").Sized(96).Pinned(Anchors.Right, 20, 8), _element);

    protected override void OnEnable()
    {
        base.OnEnable();
        UiPageManager.Instance.OnLoadingSelectableEnd += ClosePage;
        UiPageManager.Instance.OnLoadingSelectableFilled += FillBar;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiPageManager.Instance.OnLoadingSelectableEnd -= ClosePage;
        UiPageManager.Instance.OnLoadingSelectableFilled -= FillBar;
    }

    /// <summary>
    /// A fill of 0.5 passes the first three steps and shows 0.48; above 0.95 no step matches and
    /// the fallback shows a full bar.
    /// </summary>
    private void FillBar(float fill) => ProgressBar.Value = Steps.FirstOrDefault(step => fill <= step.UpTo, (1, Shown: 1)).Shown;
}
