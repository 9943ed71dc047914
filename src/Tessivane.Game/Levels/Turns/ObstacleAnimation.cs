/*
 * Plays the end-of-move work of rails and of obstacles that change a piece. AnimateObstacleActions
 * first moves whole cell loads along the rails, then replaces pieces, so a change finds its cell
 * as the rails left it. Both parts start their tweens and return at once; the waiting is the
 * caller's.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Game.App.Audio;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>What the fittings do at the end of a move: rails carry their cells on, dyes and burners change their pieces.</summary>
internal sealed class ObstacleAnimation(BoardView board)
{
    public void AnimateObstacleActions(List<FromTo> obstacleActions, List<FromTo> obstaclePreActions)
    {
        // All loads are read before any is written, because one step's To may be another's From.
        // With A to B and B to C, writing at once would carry A's load on to C.
        var loads = obstaclePreActions.ConvertAll(step => board[step.From]);
        foreach (var (step, load) in obstaclePreActions.Zip(loads))
        {
            board.Tiles[step.To.x, step.To.y] = load;
            foreach (var view in load.BlockViews.Append<EntityView?>(load.Piece).Append(load.HiddenObject).OfType<EntityView>())
                AnimateMoveTo(view, step);
            AudioManager.Play(RailAt(step.From).TriggerSound);
        }

        obstacleActions.ForEach(Change);
    }

    /// <summary>
    /// The cell must hold rails, or the callers fail on a null.
    /// </summary>
    private TileObstacleRails RailAt(Position cell) => board.Cells[cell].GetObstacle<TileObstacleRails>()!;

    private void AnimateMoveTo(EntityView view, FromTo step)
    {
        // A step whose To is marked onRail isn't slid: a ghost leaves the old cell while the view
        // enters the new one.
        if (!step.To.onRail)
        {
            view.SlideTo(step.To, Pace.DropAnimationDuration);
            return;
        }

        view.LeaveGhost(step.From, RailAt(step.From).Side, Pace.DropAnimationDuration);
        view.Enter(step.To, RailAt(step.To).Side, Pace.DropAnimationDuration);
    }

    /// <summary>The old piece shrinks, and the new one grows from where it ended.</summary>
    private void Change(FromTo action)
    {
        const float Seconds = 0.85f * Pace.DropAnimationDuration;
        var (cell, piece) = (action.From, action.Piece!);
        var fitting = board.Cells[cell].Obstacles.FirstOrDefault(obstacle => obstacle is TileObstacleColorSwap or TileObstacleBalloon);
        AudioManager.Play(fitting?.TriggerSound);
        if (board.TakePiece(cell) is { } old)
            old.Resize(0.2f, Seconds).Eased(Ease.InOutBack).OnComplete(old.Destroy);
        // Waits out the 0.136 s shrink, so the whole change takes 0.272 s.
        board.SetPieceView(cell, piece).Scaled(0).Resize(1, Seconds).Eased(Ease.OutBack).Delayed(Seconds)
            .OnStart(() => board.EffectsContainer.Pop(cell.ToVector(), piece.Hue()));
    }
}
