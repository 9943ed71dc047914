/*
 * Builds the event's help page from the shared three-step guide: set off with a hundred hunters,
 * jump a stone per win, share the treasure. The note warns of the quarter-hour wait after a loss.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.TreasureHunter.Views;

public sealed class TreasureHunterGuideUI() : EventPage("TreasureHunterGuideUI-Page")
{
    protected override Node Build() => EventLayouts.Guide(
        "راهنما",
        Hue.Blue,
        "اگه ببازی یا وسط مرحله بری، می‌افتی توی آب و باید یه ربع صبر کنی.",
        ("events/treasure-hunter/map", "با ۱۰۰ جویندهٔ گنج راه بیفت"),
        ("events/treasure-hunter/stone", "با هر برد روی سنگ بعدی بپر"),
        ("events/treasure-hunter/treasure", "گنج رو با بقیهٔ برنده‌ها تقسیم کن!"));
}
