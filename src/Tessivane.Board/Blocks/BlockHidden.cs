namespace Tessivane.Models;

/// <summary>An object under a rectangle of covers, found when the last of them goes. It takes no hits itself.</summary>
public sealed class BlockHidden : Block
{
    /// <summary>It flees to a covered neighbour whenever its cell is hit.</summary>
    public bool CanJump { get; init; }

    /// <summary>The layers that hide it; with none listed, any layer does.</summary>
    public IReadOnlyList<Block> CoverBlocks { get; init; } = [];

    /// <summary>Whether one of these is on the cell, with some layer still over it.</summary>
    public bool LiesUnder(TileData cell) => cell.HiddenObject?.Block == this && cell.Layers.Count > 0;

    public bool IsCoveredAt(TileData cell) =>
        cell.GetAliveLayer(block => CoverBlocks.Count == 0 || CoverBlocks.Contains(block)) is not null;

    internal FromTo? OnUpperBlockHit(Board board, TileData cell)
    {
        if (!CanJump || CoverBlocks.Count == 0)
            return null;
        var refuges = board.CurrentBoard.Neighbours(cell)
            .Where(next => IsCoveredAt(next) && next.HiddenObject is null && !next.ContainsUnbreakableBlock()).ToArray();
        board.Log?.Invoke($"OnUpperBlockHit - can jump {cell.Position}, jump count: {refuges.Length}");
        if (refuges.Length == 0)
            return null;
        var target = refuges[board.Random.Next(refuges.Length)];
        (target.HiddenObject, cell.HiddenObject) = (cell.HiddenObject! with { HiddenObjectPos = target.Position }, null);
        return new FromTo(cell.Position, target.Position);
    }
}
