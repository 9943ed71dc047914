namespace Tessivane.Game.Events.LocalEvents;

/// <summary>The name is also the key of the event's countdown.</summary>
public enum LocalEventId
{
    Butler,
    MegaRainbow,
    TreasureHunter,
    BakeOff,
    PillowCarnival,
}
