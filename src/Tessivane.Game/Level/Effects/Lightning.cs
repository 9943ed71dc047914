namespace Tessivane.Views;

/// <summary>A jittering bolt between two points of the board.</summary>
internal sealed class Lightning(Vector2 pointA, Vector2 pointB, float width) : Line(width, "fx/lightning")
{
    private const int PointsCount = 5;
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
        var randomness = Vector2.Distance(pointA, pointB) / PointsCount / (PointsCount * 2);
        Points.Clear();
        for (var i = 0; i < PointsCount; i++)
        {
            var jitter = i is 0 or PointsCount - 1 ? 0 : randomness;
            var offset = new Vector2(Rng.View.Range(-jitter, jitter), Rng.View.Range(-jitter, jitter));
            Points.Add(Vector2.Lerp(pointA, pointB, i / (PointsCount - 1f)) + offset);
        }
    }
}
