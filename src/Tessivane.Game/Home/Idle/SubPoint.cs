namespace Tessivane.Game.Home.Idle;

/// <summary>The way into a side branch: its first point, and the control point of the curve that leaves for it.</summary>
public sealed record SubPoint(int IDIdlePoint, Vector2 Tangent);
