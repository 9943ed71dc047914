/*
 * Turns the text rows of a level into a grid of cells. Build sizes the grid, lays the sections
 * over it through Parts and Add, resolves the links it noted on the way, and then lets Finish
 * check and complete each cell. Premade starts from a grid already built, exchanges its pieces
 * through the same Parts and Add, and finishes the cells again. Content that breaks a rule ends in
 * an exception that names the place.
 */
using System.Globalization;

namespace Tessivane.Models;

/// <summary>Builds a level's cells from its rows.</summary>
internal sealed class LayoutBuilder(Notation notation, BoardSettings settings, IReadOnlyList<Piece> colours)
{
    private const int MaxSide = 16;

    public BoardGrid Build(LevelFile file)
    {
        // The first row alone sets the width, and both sides are checked before any cell is
        // created.
        var width = Notation.Words(file.Board.FirstOrDefault() ?? "").Length;
        if (width is 0 or > MaxSide || file.Board.Length > MaxSide)
            throw notation.Fault("board", $"must be 1 to {MaxSide} cells each way");
        // Each cell starts with the normal tile, which stays unless a part brings another.
        var grid = new BoardGrid(width, file.Board.Length, position => new TileData(position, settings.NormalTile));
        var links = new LayoutLinks(notation, grid, colours);
        // The order matters: Add appends layers and the lowest comes first, so floor blocks end up
        // beneath those of the board and the fittings.
        foreach (var (name, rows) in new[] { ("floor", file.Floor), ("board", file.Board), ("fittings", file.Fittings) })
        {
            foreach (var (cell, asset, argument) in rows is null ? [] : Parts(grid, name, rows))
            {
                Add(grid, cell, asset, argument);
                links.Note(cell, asset, argument);
            }
        }

        // Runs after all sections are laid and before the pass below, which judges cells in their
        // final state.
        links.Resolve();
        foreach (var cell in grid.ByRows)
        {
            Finish(grid, cell);
            // A cell whose tile the level changed is left alone; only normal tiles become inlets.
            if (file.AutoInlets && cell.Tile == settings.NormalTile && BeginsFlow(grid, cell))
                cell.Tile = settings.InletTile;
        }

        return grid;
    }

    /// <summary>The layout with other pieces. Its empty cells stay empty unless filled, and its ticking bombs stay.</summary>
    public BoardGrid Premade(BoardGrid layout, string name, string[] rows)
    {
        // The clone keeps tiles, layers, obstacles and directions, so only the pieces have to be
        // laid again.
        var grid = layout.Clone();
        // Add rejects a second piece on a cell, so the old ones must go first.
        foreach (var cell in grid.ByRows)
            cell.SetPiece(null);
        foreach (var (cell, asset, argument) in Parts(grid, name, rows).Where(part => part.Asset is Piece))
            Add(grid, cell, asset, argument);
        foreach (var cell in grid.ByRows)
        {
            var own = layout[cell.Position];
            // A ticking bomb of the layout overrides the premade piece and keeps its timer; an
            // empty piece returns only where the rows put nothing.
            if (own.Piece is PieceNormal { IsTickingBomb: true } || (own.Piece is PieceEmpty && cell.Piece is null))
                cell.SetPiece(own.Piece, own.PieceData.BombTimer);
            Finish(grid, cell);
        }

        return grid;
    }

    /// <summary>Nothing flows into the cell, and only void lies between it and the edge behind it.</summary>
    private static bool BeginsFlow(BoardGrid grid, TileData cell)
    {
        // Walks against the flow. With 9 rows, downward flow and void in rows 7 and 8, the cell in
        // row 6 passes both, leaves the board and gets null, so it may begin a flow.
        var behind = grid.At(cell.Position - cell.Direction);
        while (behind is { Tile: TileEmpty })
            behind = grid.At(behind.Position - cell.Direction);
        return behind is null && !cell.IsOutput() && !grid.Neighbours(cell).Any(next => next.FlowsInto(cell));
    }

    private IEnumerable<(TileData Cell, BoardAsset Asset, string Argument)> Parts(BoardGrid grid, string name, string[] rows)
    {
        // Rows are written from the top but the grid counts from the bottom: with 9 rows, y = 0
        // reads words[8]. Words are parsed only as the caller enumerates, so a bad one throws
        // after earlier cells are already filled.
        var words = notation.Rows(name, rows, grid);
        return from cell in grid.ByRows
               let word = words[grid.Height - 1 - cell.Position.y][cell.Position.x]
               from part in notation.Parse(word, $"{name}, cell {grid.NameOf(cell.Position)}")
               select (cell, part.Asset, part.Argument);
    }

    private void Add(BoardGrid grid, TileData cell, BoardAsset asset, string argument)
    {
        switch (asset)
        {
            case Tile tile:
                cell.Tile = tile;
                break;
            // Stands before the other piece cases, so that no piece silently replaces another.
            case Piece when cell.Piece is not null:
                throw Fault(grid, cell, $"holds both '{cell.Piece}' and '{asset}'");
            case PieceNormal { IsTickingBomb: true } bomb:
                // A timer of 12 passes; 0, -3 or text that is no number ends in the fault.
                var wound = int.TryParse(argument, CultureInfo.InvariantCulture, out var timer) && timer > 0;
                cell.SetPiece(bomb, wound ? timer : throw Fault(grid, cell, $"a ticking bomb needs its moves, as in '{bomb}:12'"));
                break;
            case Piece piece:
                cell.SetPiece(piece);
                break;
            // Hidden blocks match no case and add no layer here; Build passes them to the links
            // like any other part.
            case Block block and not BlockHidden:
                cell.Layers.Add(new BlockLayer(block));
                break;
            case TileObstacle obstacle:
                cell.AddObstacle(obstacle);
                // Only a fan turns the flow; other obstacles leave the direction as it was.
                cell.Direction = obstacle is TileObstacleFan ? obstacle.Side : cell.Direction;
                break;
        }
    }

    private void Finish(BoardGrid grid, TileData cell)
    {
        if (cell.IsEmptyTile() && (cell.Layers.Count > 0 || cell.Obstacles.Count > 0))
            throw Fault(grid, cell, "a void cell can hold nothing");
        if (cell.CanHoldPiece())
            return;
        // An empty piece is accepted because Premade may already have restored it before this
        // check.
        if (cell.Piece is not (null or PieceEmpty))
            throw Fault(grid, cell, $"has no room for '{cell.Piece}'");
        // Void cells and cells whose layers leave no room thus hold the empty piece, not null,
        // which tells them apart from cells still to be filled.
        cell.SetPiece(settings.EmptyPiece);
    }

    private BoardContentException Fault(BoardGrid grid, TileData cell, string fault) =>
        notation.Fault($"cell {grid.NameOf(cell.Position)}", fault);
}
