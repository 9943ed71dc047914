/*
 * Counts down while the board is unlocked and, at zero, pulses the pieces at the best move's
 * positions; a lock ends the pulses and restarts the count.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;

namespace Tessivane.Views;

/// <summary>Pulses the pieces of the best move every few seconds while the player does nothing.</summary>
internal sealed class MoveHint(BoardView board) : Component
{
    private const float Interval = 5;

    private readonly List<Tween> _pulses = [];
    private float _timer = Interval;

    protected override void OnStep()
    {
        if (board.Locked)
            Reset();
        else if ((_timer -= Clock.Delta) <= 0)
            HintBestMove();
    }

    private void Reset()
    {
        _timer = Interval;
        // Completing a pulse takes the piece to the end of its back-and-forth loop, at its own
        // size, where merely dropping it could leave it swollen.
        _pulses.ForEach(static pulse => pulse.Complete());
        _pulses.Clear();
    }

    private void HintBestMove()
    {
        // With the timer restarted first, a board without a best move is searched again after five
        // seconds, not on the next step.
        Reset();
        foreach (var cell in board.Run.Board.Moves.GetAllMoves().BestMove?.Positions ?? [])
        {
            if (board[cell].Piece is { } piece)
                _pulses.Add(piece.Pulse(1.25f, 0.5f).Eased(Ease.OutBack));
        }
    }
}
