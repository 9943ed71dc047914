/*
 * Lays out the stage on which ManageAnimation moves and opens the chest. The animation swaps the
 * art of _chest and throws its bursts from _stage.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Economy.Rewards.Parts;

namespace Tessivane.Game.Economy.Rewards.Chests;

public sealed partial class ChestMenuUiPage
{
    /// <summary>
    /// Id 2 picks the gold art, closed and open, whatever the chest holds.
    /// </summary>
    private static readonly ChestData Look = new(IsChest: true, ChestId: 2);

    private readonly Picture _chest = new Picture(Look.Art).Sized(680);

    // Over the rewards page's dimming, so that the open chest stays bright under its rewards.
    private readonly Canvas _stage = new(Layers.Wallet - 1);

    protected override Node Build() => _stage.With(
        new BackgroundFader { BackgroundColorAlpha = 0.5f },
        new Widget { new Shine(1300).At(0, -160), new Particles(Celebration.Twinkle).At(0, -160), _chest, new ScalableUiElement() });
}
