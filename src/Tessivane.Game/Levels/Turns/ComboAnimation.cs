/*
 * Plays the effect of two swapped pieces as a routine that holds the turn while they charge.
 * AnimateBoosterEffects takes one of three paths: a bare Strike if the pair is gone,
 * AnimateRainbow if the type is None or RainbowSpecial, and otherwise two Whirls, a wait and a
 * Strike. On the rainbow path a bolt goes to each matched cell in turn, and commits and shows what
 * becomes of a piece struck there.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Models;
using static Tessivane.Models.BoardChange;

namespace Tessivane.Views;

/// <summary>Two swapped pieces going off together: they gather strength while the turn waits, and strike as it goes on.</summary>
internal sealed class ComboAnimation(BoardView board)
{
    private const float BombSoundDelay = 0.7f;
    private const float BoltSeconds = 1;

    private BoardEffects Effects => board.EffectsContainer;

    public IEnumerator<Wait> AnimateBoosterEffects(BoardChange round, ComboMatchData combo)
    {
        var centre = combo.To.ToVector();
        var (from, to) = (board[combo.From].Piece, board[combo.To].Piece);
        // By the second strike other pieces may stand in these cells, so finding a piece isn't
        // enough: the first must still be a rainbow.
        var pairIsGone = combo.ComboType == SpecialComboType.RainbowCombo && from?.Piece is not PieceSpecialRainbow;
        if (from is null || to is null || pairIsGone)
        {
            // A mega rainbow's second strike: the pair itself went with the first.
            Strike(combo.ComboType, centre);
            yield break;
        }

        if (combo.ComboType is SpecialComboType.None or SpecialComboType.RainbowSpecial)
        {
            // The rainbow may be on either side of the swap, and AnimateRainbow needs it first.
            yield return Wait.For(AnimateRainbow(round, combo, to.Piece is PieceSpecialRainbow ? (to, from) : (from, to)));
            yield break;
        }

        // The piece at the target cell sets the timing for both. With a delay of 0.2 and a wait of
        // 0.8, a bomb combo charges for 1 second and its sound starts at 0.9.
        var delay = combo.ComboType is SpecialComboType.FirecrackerCombo or SpecialComboType.BombCombo ? to.Piece.EffectDelayDuration : 0;
        var seconds = delay + to.Piece.EffectWaitDuration;
        AudioManager.Play(SoundOf(combo.ComboType), delay + (combo.ComboType == SpecialComboType.BombCombo ? BombSoundDelay : 0));
        // The rays outlast the wait by 0.15 seconds, so they still shine when the strike lands.
        Effects.Rays(centre, 3 + 2 * seconds, Palette.Cream, seconds + 0.15f);
        Whirl(from, centre, seconds, phase: 0);
        // Half a turn apart, the two pieces circle on opposite sides of the centre.
        Whirl(to, centre, seconds, phase: 180);
        yield return Wait.Seconds(seconds);
        Strike(combo.ComboType, centre);
    }

    private string SoundOf(SpecialComboType type) => type switch
    {
        SpecialComboType.RocketCombo => board.Settings.RocketComboSound,
        SpecialComboType.RocketBomb => board.Settings.BombRocketComboSound,
        SpecialComboType.RainbowCombo => board.Settings.RainbowComboSound,
        _ => board.Settings.BombComboSound,
    };

    /// <summary>The piece circles the centre, ever faster and larger, and closes in on it.</summary>
    private void Whirl(PieceView piece, Vector2 centre, float seconds, float phase)
    {
        var start = piece.Position;
        piece.Visible = false;
        Effects.Play(BoardSpace.Sprite(piece.SpriteRenderer.Art, order: 3, scale: 2), seconds, (sprite, t) =>
        {
            // The angle grows with the square of the time. Over one second it is 155 degrees past
            // the phase at half time and 620 at the end, while the radius falls from 0.8 through
            // 0.7 to 0.
            var turn = phase + 620 * seconds * t * t;
            var orbit = centre + BoardSpace.Heading(turn) * (0.4f + 0.4f * seconds) * (1 - t * t * t);
            // During the first fifth the sprite glides from its cell onto the orbit. Its rotation
            // leaves the phase out, so both pieces start upright.
            sprite.Position = Vector2.Lerp(start, orbit, Math.Min(1, t * 5));
            (sprite.UniformScale, sprite.Rotation) = (0.55f + 0.45f * t, turn - phase);
            Effects.Emit(BoardParticles.Sparks, sprite.Position, 1, Palette.Cream);
        });
    }

    private void Strike(SpecialComboType type, Vector2 centre)
    {
        // None and RainbowSpecial match no case, so a bare strike of either draws nothing.
        switch (type)
        {
            case SpecialComboType.RocketCombo or SpecialComboType.RocketBomb:
                FireCross(centre, halfWidth: type == SpecialComboType.RocketBomb ? 1 : 0);
                break;
            case SpecialComboType.FirecrackerCombo or SpecialComboType.BombCombo:
                Effects.Explode(centre, type == SpecialComboType.BombCombo ? 3.6f : 2.5f);
                break;
            case SpecialComboType.RainbowCombo:
                Effects.Shockwave(centre, 7, Color.Rgb(0xFFD9FF), 0.55f);
                Effects.Emit(BoardParticles.Streaks, centre, 24, Palette.Cream, 2.4f);
                Effects.Emit(BoardParticles.Confetti, centre, 60, scale: 1.4f);
                Effects.Shake(0.22f);
                break;
        }
    }

    private void FireCross(Vector2 centre, int halfWidth)
    {
        Effects.Explode(centre, 1.2f + halfWidth);
        // A half width of 0 fires along one row and one column, and 1 along three of each.
        for (var i = -halfWidth; i <= halfWidth; i++)
        {
            Effects.FireRockets(centre + Vector2.UnitY * i, Vector2.UnitX);
            Effects.FireRockets(centre + Vector2.UnitX * i, Vector2.UnitY);
        }
    }

    private IEnumerator<Wait> AnimateRainbow(BoardChange round, ComboMatchData combo, (PieceView Rainbow, PieceView Partner) pair)
    {
        var (at, seconds) = (pair.Rainbow.Position, pair.Rainbow.Piece.EffectWaitDuration);
        AudioManager.Play(board.Settings.RainbowSound);
        pair.Rainbow.Visible = false;
        // Only a special partner shrinks away here; an ordinary one is left as it stands.
        if (pair.Partner.Piece is PieceSpecial)
            pair.Partner.Resize(0, Pace.MatchAnimationDuration).Eased(Ease.Linear);
        Effects.Rays(at, 4, Palette.Cream, seconds + 0.1f);
        Effects.Play(BoardSpace.Sprite(pair.Rainbow.SpriteRenderer.Art, order: 4, scale: 1.7f).At(at), seconds, static (ball, t) =>
            (ball.UniformScale, ball.Rotation) = (Math.Min(1, 0.65f + 2 * t) + 0.04f * MathF.Sin(t * 50), -900 * t * t));

        // The starts are spaced so that the last bolt is over before the wait ends. With 3 seconds
        // and 4 cells they come at 0, 0.5, 1 and 1.5, and the last fades out at 2.5. Max keeps an
        // empty list from dividing by zero.
        var delay = (seconds - BoltSeconds) / Math.Max(1, combo.OrderedMatched.Count);
        foreach (var (index, cell) in combo.OrderedMatched.Index())
            board.After(delay * index, () => AnimateLightningEffect(round, at, cell, seconds - delay * index));
        yield return Wait.Seconds(seconds);
        Effects.Sparkle(at, Color.White, 2.5f);
        Effects.Shake(0.08f);
    }

    private void AnimateLightningEffect(BoardChange round, Vector2 from, Position cell, float secondsLeft)
    {
        // The hue is read before the piece may be replaced below, so the bolt takes the colour of
        // the piece it hits, or white over an empty cell.
        var (at, hue) = (cell.ToVector(), board[cell].Piece?.Piece.Hue() ?? Color.White);
        // A cell without such an outcome keeps its piece but still gets the bolt and the glow.
        if (round.Outcomes.Find(outcome => outcome is Outcome.PieceStruck && outcome.Cell.IsEqual(cell)) is Outcome.PieceStruck struck)
        {
            board.Run.Commit(struck);
            board.SetPieceView(cell, struck.Becomes);
        }

        var bolt = new Lightning(from, at, width: 0.4f) { Color = Color.Lerp(hue, Color.White, 0.45f), Order = 3 };
        // The bolt stays at full strength for two thirds of its second, then fades.
        Effects.Play(bolt, BoltSeconds, static (line, t) => line.Alpha = Math.Min(1, 3 * (1 - t)));
        var glow = new Sprite("fx/glow") { Size = new Vector2(1.7f), Position = at, Color = hue, Additive = true };
        // The glow lasts for what remains of the charge, so the glows of early and late bolts go
        // out together.
        Effects.Play(glow, secondsLeft, static (light, t) => light.Alpha = 0.55f + 0.25f * MathF.Sin(t * 30));
        Effects.Emit(BoardParticles.Sparks, at, 3);
        // Looked up afresh, so what rattles is the piece now in the cell, including one just put
        // there.
        board[cell].Piece?.Rattle(25, secondsLeft);
    }
}
