/*
 * Spawns, moves and draws short-lived pictures. Enabling the node queues a burst in a count of
 * particles due, and the late step adds the continuous rate to that count, spawns whole particles
 * from it, then moves, ages and removes them. EmitAt skips the queue and adds straight to the
 * list. Particles are placed through the emitter's matrix at birth and don't follow it afterwards;
 * Draw only reads them.
 */
using System.Runtime.InteropServices;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Core;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;

namespace Tessivane.Engine.World;

/// <summary>An emitter, in the world or on a canvas. Its particles stay behind when it moves.</summary>
public sealed class Particles : Node
{
    private readonly ParticleStyle _style;
    private readonly Art[] _art;
    private readonly List<Particle> _particles = [];
    /// <summary>
    /// Particles owed but not yet thrown. The fraction carries over: a rate of 30 with steps of
    /// 1/60 s adds 0.5 a step, so one is born every second step.
    /// </summary>
    private float _due;

    public Particles(ParticleStyle style)
    {
        _style = style;
        // Keys that resolve to no art are dropped; if none is left, nothing spawns, and the loops
        // check for that before picking from the array.
        _art = [.. style.Art.Select(ArtLibrary.Resolve).OfType<Art>()];
        Additive = style.Additive;
        // An emitter without a rate goes at its first late step with no live particles, so one
        // kept for later EmitAt calls must have this turned off.
        DestroyWhenSpent = style.Rate == 0;
    }

    public bool Emitting { get; set; } = true;

    /// <summary>Removes the node once it has stopped emitting and its last particle has died. On by default for a plain burst.</summary>
    public bool DestroyWhenSpent { get; set; }

    internal override Sorting Sorting => Sorting.Single;

    /// <summary>Throws this many at the next step.</summary>
    public void Emit(int count) => _due += count;

    /// <summary>Throws these at once from a point of its own space, so that one emitter can serve many bursts.</summary>
    public void EmitAt(Vector2 point, int count, Color tint, float scale = 1)
    {
        // Scale comes first, so it enlarges the burst about the point without moving the point
        // itself.
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(point) * WorldMatrix;
        for (var i = 0; i < count && _art.Length > 0; i++)
            _particles.Add(Spawn(matrix, tint));
    }

    protected override void OnEnable() => Emit(_style.Burst);

    protected override void OnDisable() => _particles.Clear();

    protected override void OnLateStep()
    {
        var continuous = Emitting && _style.Rate > 0;
        for (_due += continuous ? _style.Rate * Clock.Delta : 0; _due >= 1 && _art.Length > 0; _due--)
            _particles.Add(Spawn(WorldMatrix, Color.White));

        // The span gives references into the list, so the structs change in place. The list must
        // not grow or shrink inside this loop; removal waits until after it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // The floor of 0 stops a strong drag or a long step from reversing the flight.
            particle.Velocity =
                particle.Velocity * Math.Max(0, 1 - _style.Drag * Clock.Delta) - Vector2.UnitY * _style.Gravity * Clock.Delta;
            particle.Position += particle.Velocity * particle.Unit * Clock.Delta;
            particle.Angle = _style.FacesFlight ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Angle + particle.Spin;
            particle.Age += particle.AgeStep;
        }

        // This follows spawning, so a burst still queued from OnEnable is thrown before the
        // emptiness test can destroy the node.
        _particles.RemoveAll(static particle => particle.Age >= 1);
        if (DestroyWhenSpent && !continuous && _particles.Count == 0)
            Destroy();
    }

    internal override void Draw(Painter painter)
    {
        var own = painter.State;
        // Positions already went through the node's matrix at birth; applying it again would drag
        // old particles along with the emitter. The painter's state is put back after the loop.
        painter.State = own with { Matrix = own.Space, Shrink = 1 };
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Dividing the art's size by its width keeps its proportions. Art of 200 by 100, size
            // 40, end scale 0.3 and age 0.5 give a width of 40 * 0.65 = 26, so halves of 13 and
            // 6.5 before the unit.
            var half =
                particle.Art.Size / particle.Art.Size.X * particle.Size * particle.Unit * float.Lerp(1, _style.EndScale, particle.Age) / 2;
            var (sin, cos) = MathF.SinCos(particle.Angle);
            var (right, up, at) = (new Vector2(cos, sin) * half.X, new Vector2(-sin, cos) * half.Y, particle.Position);
            // The lower of the two ramps wins, capped at 1. With a fade-out of 0.4, age 0.8 gives
            // 0.2 / 0.4 = 0.5.
            var alpha = Math.Min(1, Math.Min(particle.Age / _style.Fade.In, (1 - particle.Age) / _style.Fade.Out));
            // The scale is taken from the widest a particle of this style can get, not from its
            // present width.
            painter.Use(particle.Art, new Vector2(_style.Size.Y * Math.Max(1, _style.EndScale) * particle.Unit / particle.Art.Size.X));
            painter.Quad(
                [at - right - up, at + right - up, at + right + up, at - right + up],
                [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
                particle.Color.WithAlpha(particle.Color.A * alpha) * Color);
        }

        painter.State = own;
    }

    private Particle Spawn(Matrix3x2 matrix, Color tint)
    {
        var random = Rng.View;
        // The matrix's own rotation is added, so the directions turn with the emitter.
        var heading = float.DegreesToRadians(Draw(_style.Direction)) + MathF.Atan2(matrix.M12, matrix.M11);
        var offset = new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * _style.Area * ArtUnit;
        return new Particle
        {
            Art = random.Pick(_art),
            Color = random.Pick(_style.Colors) * tint,
            Unit = ArtUnit * matrix.Stretch().Y,
            Position = Vector2.Transform(offset, matrix),
            Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * Draw(_style.Speed),
            Size = Draw(_style.Size),
            Angle = _style.Spin == Vector2.Zero ? 0 : random.Range(0, MathF.Tau),
            Spin = float.DegreesToRadians(Draw(_style.Spin)) * Clock.Delta,
            AgeStep = Clock.Delta / Draw(_style.Life),
        };

        float Draw(Vector2 range) => random.Range(range.X, range.Y);
    }

    private struct Particle
    {
        public Art Art;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        /// <summary>
        /// Turns art units into the space of Position, with the emitter's scale at birth; Velocity
        /// and Size stay in art units.
        /// </summary>
        public float Unit;
        public float Size;
        public float Angle;
        public float Spin;
        public float Age;
        /// <summary>
        /// The share of life used per step, fixed at birth: a life of 0.5 s with steps of 0.02 s
        /// gives 0.04, and age 1 is death.
        /// </summary>
        public float AgeStep;
    }
}
