/*
 * Explains the event in three illustrated steps, with a warning that a loss means starting over;
 * MegaRainbowLogic adds the page and opens it from the main page's guide button.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.MegaRainbow;

public sealed class MegaRainbowGuideUI() : EventPage("MegaRainbowGuide-Page")
{
    protected override Node Build() => EventLayouts.Guide(
        "راهنما",
        Hue.Purple,
        "تا وقتی نبازی، توپ طلایی مال خودته. اگه ببازی، باید از اول روشنش کنی.",
        ("icons/trophy", "مرحله‌ها رو ببر"),
        ("events/mega-rainbow/step-on", "با هر برد یه نگین روشن می‌شه"),
        (MegaRainbowUI.Orb, "توپ رنگی، طلایی و قوی‌تر می‌شه!"));
}
