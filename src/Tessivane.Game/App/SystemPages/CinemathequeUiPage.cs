using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.App.SystemPages;

/// <summary>The cinema bars that frame a part of the story.</summary>
public sealed class CinemathequeUiPage : BaseUiPage
{
    /// <summary>Canvas units at the top and at the bottom of the window.</summary>
    public const float BarHeight = 96;

    /// <summary>A bar reaches this far off the screen, so that no gap shows when it overshoots.</summary>
    private const float Overhang = 40;

    public CinemathequeUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    /// <summary>The part of the world that a camera shows between the bars.</summary>
    public static Rect Frame(Camera camera)
    {
        var bar = new Vector2(0, BarHeight * Screen.PixelsPerCanvasUnit);
        return Rect.Between(camera.ScreenToWorld(bar), camera.ScreenToWorld(Screen.Size - bar));
    }

    protected override Node Build() => new Canvas(Layers.Hud) { Bar(Anchors.Top, 1), Bar(Anchors.Bottom, -1) };

    protected override void OnEnable() => UiPageManager.Instance.OnCloseSkip += ClosePage;

    protected override void OnDisable()
    {
        base.OnDisable();
        UiPageManager.Instance.OnCloseSkip -= ClosePage;
    }

    private static Widget Bar(Vector2 edge, int outwards) =>
        new Widget { new Shade(Color.Black) { BlocksTouches = false }, new MovableUiElement(0, outwards * 3 * BarHeight) }
            .Tall(BarHeight + Overhang).Anchored(edge, 0, outwards * Overhang).FullWidth();
}
