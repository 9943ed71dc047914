namespace Tessivane.Models;

/// <summary>A layer that shares its cell with a piece and is hit only on that cell.</summary>
public sealed class BlockCover : Block
{
    private const int MaxChainLength = 100;

    /// <summary>The lock above has opened: every branch of the chain falls, except those that lead to another lock.</summary>
    private protected override void OnUpperBlockDestroyed(BoardChange change, Board board, TileData cell)
    {
        if (!cell.TryGetAliveChainCoverBlock(out _))
            return;
        var grid = board.CurrentBoard;
        foreach (var position in cell.ConnectedTo.SelectMany(first => Branch(grid, cell.Position, first)).Distinct().ToList())
        {
            var link = grid[position];
            if (!link.HasColorCodedBlock() && link.TryGetAliveChainCoverBlock(out var chain))
                Unchain(change, link, chain, position);
        }

        cell.DestroyedThisTurn = true;
    }

    private static List<Position> Branch(BoardGrid grid, Position root, Position first)
    {
        List<Position> branch = [root, first];
        List<Position> edge = [first];
        for (var pass = 0; pass < MaxChainLength && edge.Count > 0; pass++)
        {
            edge = [.. edge.SelectMany(position => grid[position].ConnectedTo).Except(branch)];
            if (edge.Exists(position => grid[position].ContainsAliveColorCodedBlock()))
                return [];
            branch.AddRange(edge);
        }

        return branch;
    }
}
