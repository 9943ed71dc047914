namespace Tessivane;

public enum DimensionsMovement
{
    X = 1,
    Y = 2,
}
