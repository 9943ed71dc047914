/*
 * Shows hits that leave a piece or block in its cell, flights to the goals, and the change of one
 * piece into another. AnimateObjectiveHits and AnimateConverts start their effects at once and
 * return the seconds the caller should wait. AnimatePieceHits returns nothing, but commits its
 * outcomes to board.Run as it shows them. Views are looked up by cell, so the calls must come
 * while the board still has the pieces they speak of.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>What happens to pieces that are not simply matched: hits on breakables, their flights at the goals, and conversions.</summary>
internal sealed class HitAnimation(BoardView board)
{
    private const float FlightSeconds = 1;

    private BoardEffects Effects => board.EffectsContainer;

    /// <returns>The time that the flights need.</returns>
    public float AnimateObjectiveHits(BoardChange round)
    {
        foreach (var hit in round.ObjectiveHits)
        {
            if (hit.BlockTrigger)
                TriggerPinwheel(hit.From);
            else if (board[hit.From].Piece is { Piece: PieceBreakable cage } view)
                Fly(view, cage, hit.To.ToVector());
        }

        // The list alone decides: the wait is due even if no hit found a view to animate.
        return round.ObjectiveHits.Count > 0 ? FlightSeconds : 0;
    }

    public void AnimatePieceHits(BoardChange round)
    {
        // Add is true only the first time, so a piece that is hit more than once in a round sounds
        // once.
        var heard = new HashSet<Piece>();
        foreach (var outcome in round.Outcomes)
        {
            // Only piece hits and moves added by a piece are committed here; other outcomes are
            // passed over.
            if (outcome is Outcome.PieceHit hit)
                AnimatePieceHitAndObjective(hit, sounds: heard.Add(hit.Piece));
            else if (outcome is Outcome.MovesAdded { Source: Piece })
                board.Run.Commit(outcome);
        }
    }

    /// <returns>The time that the last of the old pieces' effects needs.</returns>
    public float AnimateConverts(Dictionary<Position, Piece> converted)
    {
        var seconds = 0f;
        foreach (var (cell, piece) in converted)
        {
            if (board[cell].Piece?.Piece is { } old)
            {
                AudioManager.Play(old.DestroySound);
                Effects.Splinter(old, cell.ToVector(), 6);
                seconds = old.EffectWaitDuration;
            }

            // The new view goes in after the old piece has been read from the cell, and grows from
            // nothing.
            board.SetPieceView(cell, piece).Scaled(0).Resize(1, Pace.DropAnimationDuration);
        }

        return seconds;
    }

    private void AnimatePieceHitAndObjective(Outcome.PieceHit hit, bool sounds)
    {
        var box = hit.Piece;
        // Asked before the commit, so that the answer doesn't yet count this hit.
        var needed = box.AddedMoves != 0 || board.Run.Goals.IsNeeded(box);
        board.Run.Commit(hit);
        if (sounds)
        {
            // Clips are indexed by the health left: with three clips, health 2 plays clip 2 and
            // health 1 plays clip 1. Health 0 plays the goal sound if the piece was needed, and
            // all other cases the destroy sound.
            AudioManager.Play(hit.Health > 0 && hit.Health < box.HitAudioClips.Count ? box.HitAudioClips[hit.Health]
                : needed && hit.Health == 0 ? box.ObjectiveSound : box.DestroySound);
        }

        Effects.Splinter(box, hit.Cell.ToVector(), hit.Health > 0 ? 5 : 9);
        board[hit.Cell].Piece?.Show(box, hit.Health);
        board[hit.Cell].Piece?.Rattle(14, 0.35f);
    }

    private void TriggerPinwheel(Position cell)
    {
        if (board[cell].BlockViews.OfType<PinwheelView>().FirstOrDefault() is not { } wheel)
            return;
        // Worked out now, so the burst a second later needs nothing from the wheel.
        var centre = cell.ToVector() + TileBlockView.CentreOf(wheel.Block);
        AudioManager.Play(wheel.Block.TriggerOneHPSound);
        wheel.TriggerBlockView(FlightSeconds);
        Effects.Rays(centre, 6, Palette.Cream, FlightSeconds + 0.2f);
        Effects.After(FlightSeconds, () =>
        {
            Effects.Shockwave(centre, 7, Color.Rgb(0xCFF6FF), 0.55f);
            Effects.Emit(BoardParticles.Confetti, centre, 60, scale: 1.4f);
            Effects.Shake(0.15f);
        });
    }

    private void Fly(PieceView view, PieceBreakable cage, Vector2 to)
    {
        var from = view.Position;
        AudioManager.Play(cage.HitAudioClips.FirstOrDefault());
        view.Rattle(12, FlightSeconds);
        // The mark shrinks from 1.6 to 1 and is fully opaque after a quarter of the flight.
        Effects.Play(BoardSpace.Sprite("fx/target").At(to), FlightSeconds, static (mark, t) =>
            (mark.UniformScale, mark.Rotation, mark.Alpha) = (1.6f - 0.6f * Ease.OutBack.At(t), 90 * t, Math.Min(1, t * 4)));
        Effects.Play(BoardSpace.Sprite(cage.ObjectiveHitSprite, order: 3), FlightSeconds, (bird, t) =>
        {
            // Sideways travel waits until t = 0.4 and fills the remaining 0.6, while the height
            // changes from the start. The path therefore bends instead of running straight to the
            // goal.
            var sideways = Ease.OutBack.At(Math.Max(0, t - 0.4f) / 0.6f);
            bird.Position = new Vector2(float.Lerp(from.X, to.X, sideways), float.Lerp(from.Y, to.Y, Ease.InBack.At(t)));
            // The sign turns the picture to face its goal, the fast sine makes it flap, and the
            // slow one swells it to 1.4 at mid-flight.
            bird.Scale = new Vector2(to.X < from.X ? -1 : 1, 1 + 0.14f * MathF.Sin(t * 45)) * (1 + 0.4f * MathF.Sin(t * MathF.PI));
            Effects.Emit(BoardParticles.Sparks, bird.Position, 1, Palette.Cream, 0.6f);
        }).OnComplete(() => Effects.Sparkle(to, Palette.Cream, 1.3f));
    }
}
