/*
 * Plays the fall of old pieces and the entry of new ones. AnimateDropPieces starts AnimatePathDrop
 * as a routine of its own and waits beside it. That routine walks RoundDrops and Generated by one
 * shared pass index and moves the board's views as it goes, so the passes must run in order.
 * Motion and Shape then time and pose a piece by whether it falls on in the next pass.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>Gravity and refill: every moving piece slides one cell a pass, stretched while it falls, and squashes as it lands.</summary>
internal sealed class DropAnimation(BoardView board)
{
    private const float DropSpeedMultiplier = 0.45f;
    private const float DropCountSpeed = 3;
    /// <summary>
    /// 0.16 / (3 * 0.45 + 1), about 0.068 s for one cell.
    /// </summary>
    private const float StepTime = Pace.DropAnimationDuration / (DropCountSpeed * DropSpeedMultiplier + 1);
    private const float WaitPerPass = 0.027f;
    private const float SquashDelay = StepTime * 0.33f;
    private const float FirstBounceEnd = SquashDelay + 2 * Pace.DropBounceDuration;
    /// <summary>
    /// About 0.022 s of delay, 0.18 s of first bounce and 0.08 s of second make 0.28 s.
    /// </summary>
    private const float LandingTime = FirstBounceEnd + 2 * Pace.Drop2BounceDuration;

    /// <summary>A step and the frame after it. A piece that falls on glides through all of it, so that it never stutters.</summary>
    private static readonly float PassTime = (MathF.Ceiling(StepTime / Clock.Delta) + 1) * Clock.Delta;

    /// <summary>How far a landing piece is flattened, by seconds from the start of its last step.</summary>
    private static readonly Curve Squash = new(
        new(0, -0.1f),
        new(SquashDelay, 0, Ease.Linear),
        new(SquashDelay + Pace.DropBounceDuration, 0.2f, Ease.Linear),
        new(FirstBounceEnd, 0, Ease.Linear),
        new(FirstBounceEnd + Pace.Drop2BounceDuration, -0.2f, Ease.InSine),
        new(LandingTime, 0, Ease.OutSine));

    /// <param name="finalActionsTime">The time that the round's other effects still need.</param>
    public IEnumerator<Wait> AnimateDropPieces(BoardChange round, float finalActionsTime)
    {
        var falling = board.StartRoutine(AnimatePathDrop(round));
        var passes = Math.Max(round.RoundDrops.Count, round.Generated.Count);
        // The falling routine ends as its last pass begins, so these waits have to cover the
        // landing. Three passes need 3 * 0.068 + 0.13 = 0.33 s, unless finalActionsTime is longer.
        yield return Wait.Seconds(Math.Max(finalActionsTime, StepTime * passes + Pace.DropBounceDuration + Pace.Drop2BounceDuration));
        yield return Wait.Seconds((round.RoundDrops.Count - 1) * WaitPerPass);
        if (!falling.IsDone)
            yield return falling;
    }

    private IEnumerator<Wait> AnimatePathDrop(BoardChange round)
    {
        for (var pass = 0; pass < Math.Max(round.RoundDrops.Count, round.Generated.Count); pass++)
        {
            if (pass > 0)
                yield return Wait.Seconds(PassTime);
            // A step is a piece's last when no step of the following pass starts where it ends.
            // After the final pass this list is empty, so whatever still moves lands.
            var next = round.RoundDrops.ElementAtOrDefault(pass + 1)?.DropList ?? [];
            foreach (var step in round.RoundDrops.ElementAtOrDefault(pass)?.DropList ?? [])
                AnimateDrop(step, last: !next.ContainsPositionFrom(step.To));
            // New pieces come after the drops of the same pass, when the cells they enter have
            // been vacated.
            foreach (var entry in round.Generated.ElementAtOrDefault(pass) ?? [])
                AnimateGenerate(entry, last: !next.ContainsPositionFrom(entry.Position));
        }
    }

    private void AnimateDrop(FromTo step, bool last)
    {
        // The views trade cells first, so the lookup by step.To below finds the piece that moves.
        board.SwapPieceView(step.From, step.To);
        if (board[step.To].Piece is not { } piece)
            return;
        var (seconds, ease) = Motion(last);
        var direction = board.Cells[step.To].Direction;
        if (step.From.goingThroughPortal)
        {
            piece.LeaveGhost(step.From, board.Cells[step.From].Direction, seconds);
            piece.Enter(step.To, direction, seconds, ease);
            // Half a cell against the flow is the edge the piece comes in by: for a flow of (0,
            // -1) into (3, 4), that is (3, 4.5).
            board.EffectsContainer.Emit(BoardParticles.Sparks, step.To.ToVector() - direction.ToVector() / 2, 3, Palette.Turquoise, 0.7f);
        }
        else
        {
            piece.SlideTo(step.To, seconds, ease);
        }

        Shape(piece, direction.ToVector(), last);
    }

    private void AnimateGenerate(BoardChange.Generate entry, bool last)
    {
        var (seconds, ease) = Motion(last);
        var piece = board.SetPieceView(entry.Position, entry.Piece);
        piece.SetTimerText(entry.Countdown);
        piece.Enter(entry.Position, entry.Direction, seconds, ease);
        Shape(piece, entry.Direction.ToVector(), last);
    }

    /// <summary>
    /// A piece that falls on moves evenly for the whole pass, so one slide ends as the next begins;
    /// a landing one takes only StepTime and overshoots.
    /// </summary>
    private static (float Seconds, Ease Ease) Motion(bool last) => last ? (StepTime, Ease.OutBack) : (PassTime, Ease.Linear);

    private static void Shape(PieceView piece, Vector2 fall, bool last)
    {
        var along = Vector2.Abs(fall);
        var across = Vector2.One - along;
        if (!last)
        {
            piece.Bend(0, (body, _) => body.Scale = along * 1.11f + across * 0.95f);
            return;
        }

        AudioManager.Play("board/land");
        piece.Bend(LandingTime, (body, time) =>
        {
            // For a fall of (0, -1), a squash of 0.2 gives a scale of (1.2, 0.8) and a shift of
            // 0.1 down, which keeps the lower edge in place. Negative values stretch: the curve's
            // start at -0.1 takes over from the falling pose.
            var squash = Squash.At(time);
            (body.Scale, body.Position) = (Vector2.One + (across - along) * squash, fall * squash / 2);
        });
    }
}
