/*
 * Draws the board's short-lived effects in two ways. Bursts go through `Emit` to particle emitters
 * that `EmitterFor` makes on first use and keeps, while single sprites go through `Play`, which
 * adds a node, poses it over time and destroys it at the end. The larger effects, such as
 * `Explode` and `FireRockets`, are put together from these two and `Shake`. Positions and sizes
 * are in cells, in this node's space.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>Everything that flashes and flies over the board. One emitter serves each style, so a burst creates no object.</summary>
public sealed class BoardEffects : Node
{
    private const float RocketSpeed = 24;

    private static readonly Color Fire = Color.Rgb(0xFFC04A);

    /// <summary>
    /// Keys are compared by reference, so a style must be a lasting instance: one built anew for
    /// each call would add another emitter each time.
    /// </summary>
    private readonly Dictionary<object, Particles> _emitters = new(ReferenceEqualityComparer.Instance);
    private readonly DebrisCatalog _debris = Stores.Content.Load<DebrisCatalog>(DebrisCatalog.Address);
    private readonly Rect _field;
    private Tween? _shake;

    public BoardEffects(Rect field) => (_field, Order) = (field, Depth.Effects);

    /// <summary>Shows a node for a time, posing it every frame by the share of that time that has gone by.</summary>
    public Tween Play<T>(T node, float seconds, Action<T, float> pose) where T : Node
    {
        // Posing at 0 straight away keeps the node from being seen unposed before the tween's
        // first step.
        pose(Add(node), 0);
        return Tweens.Value(node, static () => 0, 1, seconds, t => pose(node, t)).Eased(Ease.Linear).OnComplete(node.Destroy);
    }

    public void Emit(ParticleStyle style, Vector2 at, int count, Color? tint = null, float scale = 1) =>
        EmitterFor(style, static same => same).EmitAt(at, count, tint ?? Color.White, scale);

    /// <summary>A coloured piece bursting.</summary>
    public void Pop(Vector2 at, Color hue)
    {
        Emit(BoardParticles.Flash, at, 1, hue);
        Emit(BoardParticles.Ring, at, 1, Color.Lerp(hue, Color.White, 0.4f));
        Emit(BoardParticles.Juice, at, 5, hue);
    }

    public void Sparkle(Vector2 at, Color hue, float scale = 1)
    {
        Emit(BoardParticles.Flash, at, 1, hue, scale);
        Emit(BoardParticles.Ring, at, 1, hue, scale);
        Emit(BoardParticles.Sparks, at, 8, Color.Lerp(hue, Color.White, 0.5f), scale);
    }

    public void Splinter(Entity entity, Vector2 at, int count)
    {
        // Whole-number division: five splinters bring one puff of smoke, and fewer than three
        // bring none. A thing with no material in the catalogue gives smoke alone.
        Emit(BoardParticles.Smoke, at, count / 3, Color.Lerp(entity.Hue(), Color.White, 0.5f));
        if (_debris.Of(entity) is { } material)
            EmitterFor(material, BoardParticles.Debris).EmitAt(at, count, material.Tinted ? entity.Hue() : Color.White);
    }

    /// <param name="radius">In cells.</param>
    public void Explode(Vector2 at, float radius)
    {
        // The ball grows from 0.3 of its size and stays opaque until about 0.55 of its time, when
        // 2.2 * (1 - t) falls below 1.
        Play(Disc("fx/fire-burst", at, radius * 1.7f).Rotated(Rng.View.Range(0, 360)), 0.42f, static (ball, t) =>
            (ball.UniformScale, ball.Alpha) = (0.3f + 0.7f * Ease.OutQuart.At(t), Math.Min(1, 2.2f * (1 - t))));
        Shockwave(at, radius * 1.15f, Fire, 0.4f);
        Emit(BoardParticles.Streaks, at, 10, Fire, radius * 0.6f);
        Emit(BoardParticles.Smoke, at, 5, Color.Rgb(0xFFE2B8), radius * 0.7f);
        Shake(radius * 0.05f);
    }

    public void Shockwave(Vector2 at, float radius, Color color, float seconds) =>
        Play(Disc("fx/shockwave", at, radius * 2).Colored(color).Set(wave => wave.Additive = true), seconds, static (wave, t) =>
            (wave.UniformScale, wave.Alpha) = (Ease.OutCubic.At(t), 1 - t * t));

    /// <summary>Turning rays that open and close.</summary>
    public void Rays(Vector2 at, float width, Color color, float seconds) =>
        Play(Disc("fx/rays", at, width).Colored(color).Set(rays => (rays.Additive, rays.Order) = (true, -1)), seconds, (rays, t) =>
            (rays.UniformScale, rays.Rotation) = (Math.Min(1, 4 * Math.Min(t, 1 - t)), -120 * seconds * t));

    /// <summary>Two half rockets flying apart along a line.</summary>
    public void FireRockets(Vector2 at, Vector2 axis)
    {
        Emit(BoardParticles.Flash, at, 1, Fire, 1.5f);
        FireRocket(at, axis);
        FireRocket(at, -axis);
        Shake(0.03f);
    }

    /// <summary>A band of light across the whole field.</summary>
    public void Beam(Vector2 at, Vector2 axis, Color color)
    {
        // The axis must be (1, 0) or (0, 1): the product then picks the field's width or height,
        // and a negative axis would give a negative length.
        var length = Vector2.Dot(_field.Size, axis);
        var beam = new Sprite("fx/beam") { Size = new Vector2(length, 1.3f), Color = color, Additive = true, Rotation = axis.Angle() };
        // Moves the beam to the field's middle along its axis and leaves it on its own row or
        // column. It widens in the first fifth of the time, then narrows.
        Play(beam.At(at + (_field.Center - at) * axis), 0.5f, static (band, t) =>
            band.Scale = new Vector2(1, t < 0.2f ? t * 5 : 1 - Ease.InOutQuad.At((t - 0.2f) / 0.8f)));
    }

    /// <summary>Shakes the camera, which leaves the background and the masks where they are.</summary>
    public void Shake(float distance)
    {
        // A shake under way is left to finish, so blasts that come together don't add up, and a
        // later, stronger one is skipped.
        if (_shake is not { IsPlaying: true })
            _shake = Camera.Main?.Shake(distance, 0.35f, swings: 9);
    }

    private static Sprite Disc(string art, Vector2 at, float width) => new(art) { Size = new Vector2(width), Position = at };

    private void FireRocket(Vector2 from, Vector2 direction)
    {
        // The way to the field's edge, and two cells more. In a field 8 wide, a rocket 1 right of
        // the middle flies -1 + 4 + 2 = 5 to the right and 7 to the left.
        var reach = Vector2.Dot(_field.Center - from, direction) + Vector2.Dot(_field.Size, Vector2.Abs(direction)) / 2 + 2;
        var trail = new Sprite("fx/trail") { Size = new Vector2(4, 0.9f), Pivot = Anchors.Right, Color = Fire, Additive = true };
        var rocket = new Node { trail, BoardSpace.Sprite("board/specials/rocket-half", scale: 1.25f) }.Rotated(direction.Angle());
        // Time follows from distance, so both halves fly at the same speed though one may have
        // further to go.
        Play(rocket, reach / RocketSpeed, (node, t) =>
        {
            // The rocket fades over its last cell, and the trail, 4 long, grows with the distance
            // flown so that it doesn't stick out behind the starting point.
            var flown = reach * t;
            (node.Position, node.Alpha) = (from + direction * flown, Math.Min(1, reach - flown));
            trail.Scale = new Vector2(Math.Min(1, flown / 4), 1);
            Emit(BoardParticles.Wake, node.Position - direction / 2, 1, Palette.Cream, 0.8f);
        });
    }

    private Particles EmitterFor<T>(T key, Func<T, ParticleStyle> styleOf) where T : class
    {
        if (_emitters.TryGetValue(key, out var emitter))
            return emitter;
        var style = styleOf(key);
        // The emitter must survive running dry, since the dictionary hands it out again. Additive
        // styles are drawn above the others.
        return _emitters[key] = Add(new Particles(style) { DestroyWhenSpent = false, Order = style.Additive ? 2 : 1 });
    }
}
