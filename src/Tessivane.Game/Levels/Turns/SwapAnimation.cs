/*
 * Plays a swap cue: a sound and a slide, then, unless the swap was kept, a second sound and a
 * slide back. Play waits out each slide that AnimateSwap starts.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Audio;
using Tessivane.Models;

namespace Tessivane.Views;

internal sealed class SwapAnimation(BoardView board)
{
    public IEnumerator<Wait> Play(BoardCue.Swapped swap)
    {
        AudioManager.Play(board.Settings.SwapSound);
        if (swap.From.IsEqual(swap.To))
            yield break;
        AnimateSwap(swap.From, swap.To);
        yield return Wait.Seconds(Pace.SwapAnimationDuration);
        if (swap.Kept)
            yield break;
        AudioManager.Play(board.Settings.SwapBackSound);
        AnimateSwap(swap.To, swap.From);
        yield return Wait.Seconds(Pace.SwapAnimationDuration);
    }

    /// <summary>Two pieces trade places, the first pulsing above the other.</summary>
    public void AnimateSwap(Position from, Position to)
    {
        const int Lift = Depth.MovingPiece - Depth.Piece;
        // The views trade cells before anything slides, so below this line board[from] holds the
        // piece that came from the other cell.
        board.SwapPieceView(from, to);
        board[from].Piece?.SlideTo(from, Pace.SwapAnimationDuration);
        if (board[to].Piece is not { } moving)
            return;
        // Raised here and lowered by the same amount when the slide ends, so each lift cancels
        // itself out.
        moving.Order += Lift;
        moving.SlideTo(to, Pace.SwapAnimationDuration);
        moving.Pulse(1.5f, Pace.SwapAnimationDuration / 2).Eased(Ease.InOutSine);
        moving.After(Pace.SwapAnimationDuration, () => moving.Order -= Lift);
    }
}
