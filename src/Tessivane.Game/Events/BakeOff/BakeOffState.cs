namespace Tessivane;

public enum BakeOffState
{
    Disabled,
    NotActivated,
    Activated,
    Started,
    Claimable,
    Lose,
}
