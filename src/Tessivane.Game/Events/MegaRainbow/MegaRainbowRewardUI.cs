/*
 * Celebrates the moment the golden rainbow is switched on, with the orb on a pedestal, confetti
 * and a sound. MegaRainbowLogic queues it outside levels, once for each activation. Build places
 * the orb, and Active animates that same widget.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.MegaRainbow;

public sealed class MegaRainbowRewardUI : EventPage
{
    /// <summary>
    /// Kept in a field because Build places it and Active needs it again for the pop.
    /// </summary>
    private readonly Widget _orb = EventLayouts.Showpiece(MegaRainbowUI.Orb, 460, 460);

    public MegaRainbowRewardUI() : base("MegaRainbowReward-Page") => PagePriority = 7;

    public override void Active()
    {
        // The check comes first, so a page that may not open plays no confetti or sound.
        if (!CanActive())
            return;
        base.Active();
        _orb.PopIn(0.9f).Eased(Ease.OutElastic).Delayed(0.2f);
        this.ThrowConfetti();
        AudioManager.Play("ui/unlock");
    }

    protected override Node Build() => new Widget
    {
        new BackgroundFader(),
        new Column(gap: 10)
        {
            new ScalableUiElement(),
            new Header("توپ طلایی فعال شد!", Hue.Purple, 860),
            new Widget { new Picture("events/mega-rainbow/pedestal").Sized(440, 220).Anchored(Anchors.Bottom), _orb.At(0, 50) }
                .Sized(600, 590),
            EventLayouts.Shout("تا وقتی نبازی، همهٔ توپ‌های رنگیت طلایی‌ان!", Hue.Purple),
            Closing(Buttons.Primary("عالیه!").Wide(400)),
        },
    }.Filling();
}
