using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Skipping;

/// <summary>The button on the cinema bars that skips a part of a quest.</summary>
public sealed class SkipUiPage : BaseUiPage
{
    public SkipUiPage() => (ShouldIgnorePageStack, ShouldPagePlaySound) = (true, false);

    public TextButton SkipButton { get; } = new("رد کردن", Hue.Blue, 76, "icons/skip");

    public override void Active()
    {
        if (!CanActive())
            return;
        Pages.Open<CinemathequeUiPage>();
        base.Active();
    }

    /// <summary>It has a canvas of its own, to stay over the dialogue page, which takes every tap.</summary>
    protected override Node Build()
    {
        SkipButton.Icon.Mirrored();
        return new Canvas(Layers.Wallet)
        {
            Bind(SkipButton, ModuleSkipHandler.Run).Anchored(Anchors.TopLeft, 32, -10).With(new MovableUiElement(0, 200)),
        };
    }

    protected override void OnEnable() => Pages.OnCloseSkip += Close;

    protected override void OnDisable()
    {
        base.OnDisable();
        Pages.OnCloseSkip -= Close;
    }

    private void Close()
    {
        if (IsOpen)
            ClosePage();
    }
}
