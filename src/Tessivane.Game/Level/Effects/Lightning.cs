/*
 * Draws a lightning bolt by scattering points around the straight line between two ends, and
 * scatters them afresh whenever more than 0.05 seconds have gathered in _timer.
 */
namespace Tessivane.Views;

/// <summary>A jittering bolt between two points of the board.</summary>
internal sealed class Lightning(Vector2 pointA, Vector2 pointB, float width) : Line(width, "fx/beam")
{
    private const float Randomness = 0.2f;
    private const float TimerTimeOut = 0.05f;

    private float _timer;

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
        // At least 3 points, so the division below is never by zero. A distance of 4 gives 3 + 6 =
        // 9.
        var pointsCount = 3 + (int)(Vector2.Distance(pointA, pointB) * 1.5f);
        Points.Clear();
        for (var i = 0; i < pointsCount; i++)
        {
            // The first and last points stay exactly on the ends.
            var jitter = i == 0 || i == pointsCount - 1 ? 0 : Randomness;
            var offset = new Vector2(Rng.View.Range(-jitter, jitter), Rng.View.Range(-jitter, jitter));
            Points.Add(Vector2.Lerp(pointA, pointB, i / (pointsCount - 1f)) + offset);
        }
    }
}
