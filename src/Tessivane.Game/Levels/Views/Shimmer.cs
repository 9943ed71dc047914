/*
 * Sways the node it is attached to and flashes a spark on it, both driven by one clock with a
 * random start, so that pieces need not move in step.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;

namespace Tessivane.Views;

/// <summary>The endless wobble and twinkle of a piece that is more than a colour.</summary>
internal sealed class Shimmer : Component
{
    private const float TwinkleEvery = 1.4f;

    private readonly Sprite _spark = new("fx/spark") { Size = new Vector2(0.5f), Additive = true, UniformScale = 0 };
    private float _time = Rng.View.Range(0, 2 * TwinkleEvery);

    protected override void OnWake() => Node.Add(_spark);

    protected override void OnStep()
    {
        _time += Clock.Delta;
        var (sin, cos) = MathF.SinCos(_time * MathF.PI);
        // Scale and rotation are overwritten on each step, so other effects on them belong on a
        // parent node.
        Node.Scale = new Vector2(0.95f) + 0.05f * new Vector2(cos, sin);
        Node.Rotation = 5 * sin;

        var twinkle = _time / TwinkleEvery;
        _spark.Position = 0.28f * BoardSpace.Heading(MathF.Floor(twinkle) * 137);
        // Above zero only in the first half of each 1.4 seconds, so the spark has no size when the
        // floor above moves it on by 137 degrees.
        _spark.UniformScale = Math.Max(0, MathF.Sin(twinkle * MathF.Tau));
        _spark.Rotation = _time * 90;
    }
}
