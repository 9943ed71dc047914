namespace Tessivane;

public sealed partial class ChestMenuUiPage
{
    private static readonly ChestData Look = new(IsChest: true, ChestId: 2);

    private readonly Picture _chest = new Picture(Look.Art).Sized(680);

    protected override Node Build() => new Widget
    {
        new BackgroundFader { BackgroundColorAlpha = 0.6f },
        new Widget { new Shine(1300).At(0, -160), new Particles(Celebration.Twinkle).At(0, -160), _chest, new ScalableUiElement() },
    }.Filling();
}
