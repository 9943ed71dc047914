/*
 * Draws a sprite midway between connected layers, once, in the constructor. It looks up the block
 * views already held by the board's tiles, so it must be built after all of them. Each link is
 * also listed on both views that it joins.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>The chains and strings of flags between linked layers.</summary>
internal sealed class ChainLinks : Node
{
    public ChainLinks(BoardView board)
    {
        Order = Depth.Link;
        foreach (var cell in board.Cells.ByRows)
        {
            if (ChainedOn(board[cell.Position]) is not { } view)
                continue;
            // Joining only towards the right or upwards gives a pair in one row or column a single
            // link: (2, 3) joins (3, 3), and (3, 3) skips (2, 3).
            foreach (var next in cell.ConnectedTo.Where(next => next.x > cell.Position.x || next.y > cell.Position.y))
                Join(view, ChainedOn(board[next]));
            if (view.Block is BlockCover)
                FollowChain(view, cell);
        }
    }

    private static TileBlockView? ChainedOn(TileView tile) => tile.BlockViews.Find(view => view.Block.ConnectionSprite is not null);

    /// <summary>A chain's own picture lies along its links, and gives way to them where they turn a corner.</summary>
    private static void FollowChain(TileBlockView view, TileData cell)
    {
        var upright = cell.ConnectedTo.Any(next => next.x == cell.Position.x);
        var across = cell.ConnectedTo.Any(next => next.y == cell.Position.y);
        view.SpriteRenderer.Rotation = upright ? 90 : 0;
        view.SpriteRenderer.Visible = !(upright && across);
    }

    private void Join(TileBlockView from, TileBlockView? to)
    {
        if (to is null)
            return;
        var link = Add(BoardSpace.Sprite(from.Block.ConnectionSprite).At((from.Position + to.Position) / 2));
        link.Rotation = (to.Position - from.Position).Angle();
        // The order counts from this node's own, so 70 - 50 = 20 lifts a blocker's link from the
        // link band to the frame's.
        if (from.Block is BlockBlocker)
            link.Order = Depth.Frame - Depth.Link;
        from.ConnectedObjects.Add(link);
        to.ConnectedObjects.Add(link);
    }
}
