/*
 * Builds the border once, in the constructor, and adds its tiles as children. It scans the grid
 * and a ring around it for cells that are not field, then asks TileFor about the four quarters of
 * each. A quarter gets a tile only where field touches it, so holes inside the field are bordered
 * too.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>The tiled border. It lies on the quarters of the cells just outside the field, and so traces any outline.</summary>
internal sealed class BoardFrame : Node
{
    /// <summary>A little over a quarter cell, so that no hairline shows between two tiles.</summary>
    private const float Overlap = 1.012f;

    private static readonly Position[] Quarters = [new(1, -1), new(-1, -1), new(-1, 1), new(1, 1)];

    private readonly BoardGrid _cells;

    public BoardFrame(BoardGrid cells)
    {
        (_cells, Order) = (cells, Depth.Frame);
        // The ring from -1 to Width and Height gives field cells on the grid's rim an outside
        // neighbour to carry their border.
        var outside =
            from x in Enumerable.Range(-1, cells.Width + 2)
            from y in Enumerable.Range(-1, cells.Height + 2)
            where !IsField(new Position(x, y))
            select new Position(x, y);
        foreach (var cell in outside)
        {
            foreach (var quarter in Quarters)
            {
                if (TileFor(cell, quarter) is { } tile)
                    Add(tile.At(cell.ToVector() + quarter.ToVector() / 4));
            }
        }
    }

    private static Sprite Tile(string name) => BoardSpace.Sprite($"board/frame/{name}", scale: Overlap);

    /// <summary>
    /// Off the grid the left side is null, which does not equal false, so such a position counts as
    /// outside.
    /// </summary>
    private bool IsField(Position cell) => _cells.At(cell)?.IsEmptyTile() == false;

    private Sprite? TileFor(Position cell, Position quarter)
    {
        var (beside, beyond) = (new Position(quarter.x, 0), new Position(0, quarter.y));
        // Corner art fits the lower right quarter unturned: (1, -1) has the angle -45 and gives 0,
        // while (1, 1) gives 90.
        var cornerTurn = quarter.ToVector().Angle() + 45;
        return (IsField(cell + beside), IsField(cell + beyond)) switch
        {
            (true, true) => Tile("corner-inner").Rotated(cornerTurn),
            (true, false) => Tile("edge").Pointing(beside),
            (false, true) => Tile("edge").Pointing(beyond),
            _ => IsField(cell + quarter) ? Tile("corner-outer").Rotated(cornerTurn) : null,
        };
    }
}
