using Tessivane.Engine.Content;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.MegaRainbow;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;

namespace Tessivane.Game.Events.LocalEvents;

/// <param name="EventPersianName">The title of its pages and rewards.</param>
/// <param name="RequirementLevel">The levels that must have been won.</param>
/// <param name="EventButtons">Where each of its buttons goes.</param>
public sealed record LocalEventSciptableObject(
    LocalEventId EventID, string EventPersianName, int RequirementLevel, LocalEventBtnParent[] EventButtons)
{
    public const string Address = "events/local-events";

    public static LocalEventSciptableObject[] Load(ContentStore content) => content.Load<LocalEventSciptableObject[]>(Address);

    internal BaseLocalEvent Create() => EventID switch
    {
        LocalEventId.Butler => new ButlerLogic(this),
        LocalEventId.MegaRainbow => new MegaRainbowLogic(this),
        LocalEventId.TreasureHunter => new TreasureHunterLogic(this),
        LocalEventId.BakeOff => new BakeOffLogic(this),
        _ => new PillowCarnivalLogic(this),
    };
}
