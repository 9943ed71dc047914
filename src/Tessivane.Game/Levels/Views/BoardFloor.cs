/*
 * Draws the board's floor from the run's grid: the constructor walks the cells that are not empty
 * and gives each a tile, its obstacles' sprites and any arrow or inlet it calls for. Tiles are
 * also kept by position, since ChangeTileView can replace one later; the fittings are placed once,
 * here.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>What never changes in a play: the checkerboard and its fittings.</summary>
internal sealed class BoardFloor : Node
{
    private const float TileOverlap = 1.02f;

    private readonly BoardGrid _cells;
    private readonly Dictionary<Position, Sprite> _tiles = [];

    public BoardFloor(LevelRun run)
    {
        _cells = run.Board.CurrentBoard;
        // Settled once, from the level's collectible pieces and those on the grid at construction;
        // with no droppable in either, no exit arrow is drawn.
        var hasDroppables = run.Level.CollectiblePieces.Concat(_cells.ByRows.Select(cell => cell.Piece))
            .Any(piece => piece is PieceDroppable);
        foreach (var cell in _cells.ByRows.Where(cell => !cell.IsEmptyTile()))
        {
            var (tile, at) = (cell.Tile, cell.Position.ToVector());
            ChangeTileView(cell.Position, tile);
            Add(cell.Obstacles.Select(obstacle => Fitting(cell, obstacle).At(at)));
            if (BeginsDraught(cell))
                Add(Arrow("gravity-arrow", cell, 0.5f, 0.7f));
            if (tile.InletIcon is { } inlet)
                Add(BoardSpace.Sprite(inlet, Depth.Fitting).Pointing(cell.Direction).At(at));
            if (hasDroppables && !cell.IsInput() && PieceDroppable.HasReachedBottom(_cells, cell.Position))
                Add(Arrow("exit-arrow", cell, 0.6f, 0.8f));
        }
    }

    /// <summary>Shows a cell as this kind of tile, whatever kind it is to the rules.</summary>
    public void ChangeTileView(Position cell, Tile newTile)
    {
        // The dictionary holds one sprite per cell, so the old one must go before its entry is
        // overwritten.
        _tiles.GetValueOrDefault(cell)?.Destroy();
        // Cells with an even x + y take the alternate art: (2, 4) does, (2, 3) does not. A tile
        // without an AltIcon looks alike on both.
        var art = (cell.x + cell.y) % 2 == 0 ? newTile.AltIcon ?? newTile.Icon : newTile.Icon;
        _tiles[cell] = Add(BoardSpace.Sprite(art, Depth.Tile, TileOverlap).At(cell.ToVector()));
    }

    /// <summary>On the edge through which pieces leave the cell, where no piece hides it.</summary>
    private static Sprite Arrow(string mark, TileData cell, float reach, float scale) =>
        BoardSpace.Sprite($"board/marks/{mark}", Depth.Fitting, scale)
            .Pointing(cell.Direction).At(cell.Position.ToVector() + cell.Direction.ToVector() * reach);

    /// <summary>
    /// True where the cell behind, against the flow, does not hold the same fan. Three cells in
    /// line sharing one fan get a single arrow, on the first.
    /// </summary>
    private bool BeginsDraught(TileData cell) =>
        cell.GetObstacle<TileObstacleFan>() is { } fan && _cells.At(cell.Position - cell.Direction)?.GetObstacle<TileObstacleFan>() != fan;

    private Sprite Fitting(TileData cell, TileObstacle obstacle)
    {
        var sprite = BoardSpace.Sprite(obstacle.Icon, obstacle.DrawnUnderPiece ? Depth.FloorFitting : Depth.Fitting);
        return obstacle switch
        {
            TileObstacleRails rails => Rail(sprite, cell, rails),
            TileObstacleGenerator chute => Chute(sprite, chute).Pointing(cell.Direction),
            TileObstacleTeleporter => sprite.Pointing(cell.Direction),
            { Position: ObstaclePosition.Middle or ObstaclePosition.None } => sprite,
            _ => sprite.Pointing(obstacle.Side),
        };
    }

    private static Sprite Chute(Sprite hopper, TileObstacleGenerator chute) =>
        hopper.With(BoardSpace.Sprite(chute.TargetPiece?.SpriteFor(1), scale: 0.42f).At(0, 0.54f));

    private Sprite Rail(Sprite sprite, TileData cell, TileObstacleRails rails)
    {
        // The step by which the rail enters this cell; equal to the way out, it means a straight
        // piece.
        var inward = (cell.Position - TileObstacleRails.GetLastPosition(_cells, cell.Position)).ToVector();
        var outward = rails.Side.ToVector();
        if (inward == outward)
            return sprite.Rotated(outward.Angle());

        sprite.Art = rails.CornerSprite;
        // The cross product's sign tells the turn: entering along (0, 1) and leaving along (-1, 0)
        // gives 1, a left turn, which the corner art shows unrotated. Right turns mirror it.
        var turnsLeft = inward.X * outward.Y - inward.Y * outward.X > 0;
        return (turnsLeft ? sprite : sprite.Mirrored()).Rotated(inward.Angle() - 90);
    }
}
