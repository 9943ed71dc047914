namespace Tessivane;

public enum PillowCarnivalState
{
    Disabled,
    NotActivated,
    Started,
}
