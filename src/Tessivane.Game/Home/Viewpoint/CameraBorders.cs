namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Four slanted lines, y = M × x + B, that keep the camera's centre over the house's diamond.</summary>
public sealed record CameraBorders(
    float MTop, float BTop, float MBottom, float BBottom, float MRight, float BRight, float MLeft, float BLeft)
{
    private const float Tolerance = 0.001f;

    public float MinXCamLim(float y) => (y - BLeft) / MLeft;

    public float MaxXCamLim(float y) => (y - BRight) / MRight;

    public float MinYCamLim(float x) => MBottom * x + BBottom;

    public float MaxYCamLim(float x) => MTop * x + BTop;

    public bool IsOutside(Vector2 point) => Overshoot(point) > Tolerance;

    /// <summary>Slides a move along the line that it crosses. In a corner, where that would cross another line, nothing moves.</summary>
    public Vector2 Limit(Vector2 from, Vector2 to)
    {
        // A quest or a design choice may leave the camera beyond the lines. From there it is dragged back, not snapped.
        if (IsOutside(from))
            return Overshoot(to) <= Overshoot(from) ? to : from;
        var clamped = Clamp(to);
        return IsOutside(clamped) ? from : clamped;
    }

    private float Overshoot(Vector2 point) => Vector2.Distance(point, Clamp(point));

    private Vector2 Clamp(Vector2 point) =>
        Vector2.Clamp(point, new Vector2(MinXCamLim(point.Y), MinYCamLim(point.X)), new Vector2(MaxXCamLim(point.Y), MaxYCamLim(point.X)));
}
