/*
 * The phases of the event, by which the hub button and the start page choose their look.
 */
namespace Tessivane.Game.Events.TreasureHunter;

public enum TreasureHunterState
{
    NotStarted,
    Started,
    Interval,
    ReachedLastMilestone,
    Disabled,
}
