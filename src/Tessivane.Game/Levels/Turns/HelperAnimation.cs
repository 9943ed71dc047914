/*
 * Shows a helper's tool as a sprite above the board while it is used. Play picks the tool by the
 * helper's type, and each tool method hands Show a pose that depends only on the seconds gone by.
 * The effects of the blow are scheduled apart through Effects.After, so their delays must be kept
 * in step with the curves by hand. Nothing here changes the pieces.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>The hammer, the broom and the hand at work. Each reaches its blow just as the rules let it act.</summary>
internal sealed class HelperAnimation(BoardView board)
{
    /// <summary>
    /// Draws back to -75 by 0.62 s, strikes at 45 by 0.8 s and settles by 1.3 s. Hammer repeats the
    /// 0.8 and the 1.3 as its own numbers.
    /// </summary>
    private static readonly Curve HammerSwing = new(new(0, -20), new(0.62f, -75), new(0.8f, 45, Ease.InQuart), new(1.3f, 0, Ease.OutCubic));

    private BoardEffects Effects => board.EffectsContainer;

    public void Play(BoardCue.HelperActs cue)
    {
        // Helpers other than the spoon and the broom get the hand, the one tool that uses cue.To.
        var (art, at) = (cue.Helper.Icon, cue.From.ToVector());
        if (cue.Helper is HelperSpoon)
            Hammer(art, at);
        else if (cue.Helper is HelperBroom)
            Broom(art, at);
        else
            Hand(art, at, cue.To.ToVector());
    }

    private void Hammer(string? art, Vector2 at)
    {
        var hammer = BoardSpace.Sprite(art, order: 5, scale: 1.8f).At(at + new Vector2(1.35f, -0.2f));
        hammer.Pivot = new Vector2(0.8f, 0.12f);
        Show(hammer, 1.3f, time => hammer.Rotation = HammerSwing.At(time));
        Effects.After(0.8f, () =>
        {
            Effects.Sparkle(at, Palette.Saffron, 1.6f);
            Effects.Emit(BoardParticles.Streaks, at, 10, Palette.Cream);
            Effects.Shake(0.1f);
        });
    }

    private void Broom(string? art, Vector2 at)
    {
        const float WindUp = 0.55f, Stroke = 0.6f;
        var (field, broom) = (board.Field, BoardSpace.Sprite(art, order: 5, scale: 1.8f));
        broom.Pivot = new Vector2(0.35f, 0.25f);
        // Times work out as 0.55 s at the right edge, 1.15 s at the left and 1.36 s back over the
        // target's column.
        var x = new Curve(new(0, at.X), new(WindUp, field.Right), new(WindUp + Stroke, field.X), new(WindUp + Stroke * 1.35f, at.X));
        // The height stays at the target's row until the sideways stroke ends at 1.15 s, then goes
        // to the top by 1.36 s and down to field.Y by 1.87 s.
        var y = new Curve(new(WindUp + Stroke, at.Y), new(WindUp + Stroke * 1.35f, field.Top), new(WindUp + Stroke * 2.2f, field.Y));
        Show(broom, 2.1f, time =>
        {
            (broom.Position, broom.Rotation) = (new Vector2(x.At(time), y.At(time)), 18 * MathF.Sin(time * 22));
            if (time > WindUp)
                Effects.Emit(BoardParticles.Wake, broom.Position, 2, Palette.Cream);
        });
        // At 1.75 s, late in the downward stroke, both lines light up together.
        Effects.After(WindUp + 2 * Stroke, () =>
        {
            Effects.Beam(at, Vector2.UnitX, Palette.Saffron);
            Effects.Beam(at, Vector2.UnitY, Palette.Saffron);
        });
    }

    private void Hand(string? art, Vector2 from, Vector2 to)
    {
        const float Grip = 1.1f;
        var hand = BoardSpace.Sprite(art, order: 5, scale: 1.5f);
        hand.Pivot = new Vector2(0.5f, 0.7f);
        Show(hand, 1.7f, time =>
        {
            // Falls from 1 to 0 in 0.9 s, just when the sparkle below is due. The hand then rests
            // for 0.2 s before it drags.
            var hover = 1 - Ease.InOutCubic.At(Math.Min(1, time / (Grip - 0.2f)));
            // Runs from 1.1 s to 1.29 s, as long as a swap of pieces takes.
            var dragged = Math.Clamp((time - Grip) / Pace.SwapAnimationDuration, 0, 1);
            hand.Position = Vector2.Lerp(from, to, dragged) + new Vector2(0.9f, -1.1f) * hover;
            (hand.UniformScale, hand.Rotation) = (0.9f + 0.5f * hover, 15 + 15 * hover);
        });
        Effects.After(Grip - 0.2f, () => Effects.Sparkle(from, Palette.Turquoise));
    }

    /// <summary>Fades a tool in and out around its work. The pose gets the seconds gone by.</summary>
    private void Show(Sprite tool, float seconds, Action<float> pose) => Effects.Play(tool, seconds, (_, t) =>
    {
        // Since seconds * t is the time gone by, each fade lasts 0.2 s however long the tool is
        // shown.
        tool.Alpha = Math.Min(1, 5 * seconds * Math.Min(t, 1 - t));
        pose(t * seconds);
    });
}
