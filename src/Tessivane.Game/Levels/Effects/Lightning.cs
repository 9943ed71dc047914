using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;

namespace Tessivane.Views;

/// <summary>A jittering bolt between two points of the board: the ends hold, and the three points between them shake.</summary>
internal sealed class Lightning(Vector2 pointA, Vector2 pointB, float width) : Line(width, "fx/beam")
{
    private const int PointsCount = 5;
    private const float Half = 2;
    private const float TimerTimeOut = 0.05f;

    private float _timer;

    /// <summary>How far the points between the ends may stray: a short bolt shakes less, and one of no length not at all.</summary>
    public float Randomness => Vector2.Distance(pointA, pointB) / PointsCount / (PointsCount * Half);

    protected override void OnEnable()
    {
        Additive = true;
        Rebuild();
    }

    protected override void OnStep()
    {
        if ((_timer += Clock.Delta) > TimerTimeOut)
            Rebuild();
    }

    private void Rebuild()
    {
        _timer = 0;
        var middle = (pointA + pointB) / Half;
        Points.Clear();
        Points.AddRange([pointA, Jitter((pointA + middle) / Half), Jitter(middle), Jitter((middle + pointB) / Half), pointB]);
    }

    private Vector2 Jitter(Vector2 point) =>
        point + new Vector2(Rng.View.Range(-Randomness, Randomness), Rng.View.Range(-Randomness, Randomness));
}
