/*
 * Builds the help page from the shared guide layout, with a title, a note on the rules and three
 * illustrated tips.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

public sealed class BakeOffGuideUI() : EventPage("BakeOffGuideUI-Page")
{
    /// <summary>
    /// The note states the half-hour round in words, so it must change along with
    /// RoundDurationMinutes.
    /// </summary>
    protected override Node Build() => EventLayouts.Guide(
        "راهنما",
        Hue.Pink,
        "هر دور نیم ساعته و فقط دینامیت‌های مرحله‌هایی که می‌بری حساب می‌شن.",
        (EventLayouts.Bomb, "توی مرحله‌ها دینامیت بساز و بترکون"),
        ("events/bake-off/rival", "تا آخر دور از حریفت جلو بزن"),
        ("economy/chest-royal", "پله‌پله تا صندوق بزرگ جایزه بگیر!"));
}
