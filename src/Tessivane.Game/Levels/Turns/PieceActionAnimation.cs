/*
 * Shows the actions pieces take once the board has settled. AnimatePieceActions sorts each action
 * into a switch, a throw, an escape, a rise through a portal or a plain swap, and starts them all
 * without waiting. The board's views are updated at once, and the pictures catch up later, so
 * lookups by cell already give the new state.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>What pieces do by themselves at the end of a move: caskets switch, eggs are thrown, balloons rise and escape.</summary>
internal sealed class PieceActionAnimation(BoardView board)
{
    public const float ThrowSeconds = 5 * Pace.DropAnimationDuration;

    private readonly SwapAnimation _swaps = new(board);

    /// <returns>The time that thrown pieces need.</returns>
    public float AnimatePieceActions(List<FromTo> actions)
    {
        // The flags are tested before the positions, so the first case that fits wins and a plain
        // swap is what remains.
        foreach (var action in actions)
        {
            if (action.Switched)
                Switch(board[action.From].Piece, action.Piece!);
            else if (action.Generated)
                Throw(action);
            else if (action.To.IsNull)
                Escape(action.From);
            else if (action.From.goingThroughPortal)
                RiseThroughPortal(action.From, action.To);
            else
                _swaps.AnimateSwap(action.From, action.To);
        }

        // 1.04 s, which is 0.24 s more than a throw lasts.
        return actions.Exists(action => action.Generated) ? 6.5f * Pace.DropAnimationDuration : 0;
    }

    private static void Switch(PieceView? view, Piece state)
    {
        view?.Show(state, view.Health);
        view?.Pulse(1.2f, Pace.DropAnimationDuration * 0.75f);
    }

    /// <summary>The new piece takes its cell at once, unseen, and the old one lingers as a picture until it is landed on.</summary>
    private void Throw(FromTo action)
    {
        var (from, to, effects) = (action.From.ToVector(), action.To.ToVector(), board.EffectsContainer);
        // Taken off the board but not destroyed, so the old view stays in sight until OnComplete
        // removes it. It may be null.
        var old = board.TakePiece(action.To);
        var thrown = board.SetPieceView(action.To, action.Piece!).Set(view => view.Visible = false);
        effects.Play(BoardSpace.Sprite(thrown.SpriteRenderer.Art), ThrowSeconds, (sprite, t) =>
        {
            // For the first fifth the picture only grows in place; the flight fills the rest.
            var flown = Math.Max(0, t - 0.2f) / 0.8f;
            // An arc that is 0 at both ends and 1 halfway, where the sprite is one cell higher and
            // 1.8 times as large.
            var height = 4 * flown * (1 - flown);
            sprite.Position = Vector2.Lerp(from, to, flown) + Vector2.UnitY * height;
            (sprite.UniformScale, sprite.Rotation) = (Math.Min(1, t * 5) + 0.8f * height, 360 * flown);
        }).OnComplete(() =>
        {
            old?.Destroy();
            thrown.Visible = true;
            effects.Sparkle(to, thrown.Piece.Hue());
        });
    }

    private void Escape(Position cell)
    {
        if (board.TakePiece(cell) is not { } balloon)
            return;
        AudioManager.Play(balloon.Piece.DestroySound);
        balloon.Body.MoveYTo(0.4f, 0.24f);
        // Starts halfway through the rise and ends with it at 0.24 s. The burst adds the body's
        // offset to appear where the balloon has risen to, and must read it before Destroy.
        balloon.Resize(0, 0.12f).Eased(Ease.InBack).Delayed(0.12f).OnComplete(() =>
        {
            board.EffectsContainer.Pop(balloon.Position + balloon.Body.Position, balloon.Piece.Hue());
            balloon.Destroy();
        });
    }

    private void RiseThroughPortal(Position output, Position input)
    {
        const float Seconds = Pace.SwapAnimationDuration;
        var (outFlow, inFlow) = (board.Cells[output].Direction, board.Cells[input].Direction);
        // Ghosts are left before the swap, while each cell still has its departing piece, and the
        // entries follow after it. The piece from the output goes against the flow and the other
        // one with it; either cell may be empty.
        board[output].Piece?.LeaveGhost(output, outFlow.Negative(), Seconds);
        board[input].Piece?.LeaveGhost(input, inFlow, Seconds);
        board.SwapPieceView(output, input);
        board[input].Piece?.Enter(input, inFlow.Negative(), Seconds);
        board[output].Piece?.Enter(output, outFlow, Seconds);
    }
}
