namespace Tessivane.Game.Home.Curves;

/// <summary>How the two handles around a joint of a spline are tied together.</summary>
public enum BezierControlPointMode
{
    Free,
    Aligned,
    Mirrored,
}
