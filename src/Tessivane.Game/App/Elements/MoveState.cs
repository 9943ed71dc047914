namespace Tessivane;

public enum MoveState
{
    In,
    Out,
    Special,
}
