/*
 * Scores cells so that the bot can compare moves. The constructor works out the worth of each
 * cell's top layer, then raises the cells below every needed droppable. Matched and Blasted
 * combine these stored values with the worth of the pieces. The arrays are filled once and not
 * refreshed, so a changed board needs a new instance.
 */
namespace Tessivane.Models;

/// <summary>What the bot thinks each cell is worth to the open goals, as the board stands.</summary>
internal sealed class CellValues
{
    private const float Wanted = 9;
    private const float InTheWay = 3;
    private const float WantedColour = 3;
    private const float AnyPiece = 0.3f;
    private const float Urgency = 60;

    private readonly BoardGrid _grid;
    private readonly GoalProgress _goals;
    private readonly float[] _layers;
    private readonly float[] _underDroppable;

    public CellValues(Board board)
    {
        (_grid, _goals) = (board.CurrentBoard, board.Goals);
        // ByRows must run in the order of ToIndex, since both arrays are read by that index. The
        // layers are valued first because MarkPath scales them.
        _layers = Array.ConvertAll(_grid.ByRows, LayerValue);
        _underDroppable = new float[_layers.Length];
        foreach (var cell in _grid.ByRows)
            if (cell.Piece is PieceDroppable && _goals.IsNeeded(cell.Piece))
                MarkPath(cell);
    }

    /// <summary>The worth of matching the cell's piece where it stands.</summary>
    public float Matched(TileData cell)
    {
        // The cell's own layer counts only if a match can crack it. A wanted colour (3) beside a
        // wanted layer that it hits (9) comes to 12.
        var value = (cell.CanRemovePieceUnderBlocks() ? PieceValue(cell) : 0)
            + (cell.GetTopAliveBlock() is { Block.CanBeCrackedWithBoosterOnly: false } ? _layers[IndexOf(cell)] : 0);
        // A piece that is held in place is credited with nothing beside it.
        if (!cell.CanMovePiece())
            return value;
        foreach (var next in _grid.Neighbours(cell))
        {
            if (next.Piece is PieceBreakable && next.CanMovePiece())
                value += PieceValue(next);
            else if (_layers[IndexOf(next)] > 0 && BlockHitTargets.IsHitFromBeside(_grid, next, cell))
                value += _layers[IndexOf(next)];
        }

        return value;
    }

    /// <summary>The worth of a blast over these cells.</summary>
    public float Blasted(IEnumerable<Position> cells) => cells.Sum(position =>
    {
        var cell = _grid[position];
        // A pinwheel is worth nothing to a blast because only colours wear it down. Layers that
        // need a blast count double, so a wanted one gives 18.
        var layer = cell.GetTopAliveBlock()?.Block switch
        {
            null or BlockBlockerPinwheel => 0,
            { CanBeCrackedWithBoosterOnly: true } => 2 * _layers[IndexOf(cell)],
            _ => _layers[IndexOf(cell)],
        };
        return layer + (cell.CanRemovePieceUnderBlocks() ? PieceValue(cell) : 0);
    });

    private int IndexOf(TileData cell) => cell.Position.ToIndex(_grid.Width);

    /// <summary>
    /// A ticking bomb gains as its timer runs down: 3 + 60/10 = 9 at ten, 63 at one. Max keeps a
    /// timer of zero from dividing by zero. The path bonus is added after the switch, so it also
    /// reaches pieces worth nothing in themselves, but not droppables.
    /// </summary>
    private float PieceValue(TileData cell) => cell.Piece switch
    {
        null or { Unremovable: true } or PieceBreakable { Unbreakable: true } => 0,
        PieceBreakable box => _goals.IsNeeded(box) || box.AddedMoves > 0 || box.HitsObjectivesOnDestroy ? Wanted : InTheWay / 2,
        PieceNormal { IsTickingBomb: true } => WantedColour + Urgency / Math.Max(1, cell.PieceData.BombTimer),
        PieceNormal { CanFly: true } balloon when _goals.IsNeeded(balloon) => Wanted,
        var piece => _goals.IsNeeded(piece) ? WantedColour : AnyPiece,
    } + (cell.Piece is PieceDroppable ? 0 : _underDroppable[IndexOf(cell)]);

    private float LayerValue(TileData cell)
    {
        if (cell.GetTopAliveBlock() is not { Block.Unbreakable: false } top)
            return 0;
        // A lamp needs only one hit before its group can fall, so a lamp already hit is worth
        // little.
        if (top.Block.IsChainedDestroyedAtOnce)
            return top.BlockIsDamaged ? AnyPiece : Wanted;
        // Every living layer is checked, not just the top one, because the upper layers must go
        // before a wanted one can be reached.
        var wanted = _goals.IsNeeded(cell.HiddenObject?.Block) || cell.Layers.Exists(layer => layer.IsAlive && _goals.IsNeeded(layer.Block))
            || top.Block is BlockBlockerPinwheel or { CategoryLabel: "Lock" } or BlockBlocker { AddedMoves: > 0 }
            || (top.Block is BlockBlocker { GeneratorPiece: { } thrown } && _goals.IsNeeded(thrown));
        // Layers that let pieces through, and blockers that spring back, rank below those that can
        // be cleared out of the way.
        return wanted ? Wanted : top.Block.CanMovePiece || top.Block is BlockBlocker { ResetsOnDestroy: true } ? AnyPiece : InTheWay;
    }

    private void MarkPath(TileData droppable)
    {
        var cell = droppable;
        // Follows a portal if the cell has one, otherwise the cell's own direction, until it
        // leaves the board. The step limit ends the walk if portals form a ring.
        for (var step = 0; step < _layers.Length && _grid.At(cell.PortalOutput ?? cell.Position + cell.Direction) is { } next; step++)
        {
            cell = next;
            _underDroppable[IndexOf(cell)] = Wanted / 2;
            // A layer that stops the fall counts double, and double again for each further
            // droppable above it: 9, 18, 36. The bonus is assigned, so it stays at 4.5.
            _layers[IndexOf(cell)] *= cell.CanMovePiece() ? 1 : 2;
        }
    }
}
