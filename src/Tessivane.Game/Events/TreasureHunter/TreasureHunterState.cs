namespace Tessivane;

public enum TreasureHunterState
{
    NotStarted,
    Started,
    Interval,
    ReachedLastMilestone,
    Disabled,
}
