namespace Tessivane.Models;

public sealed record BoardMoves(IReadOnlyList<BoardMove> AllMoves)
{
    /// <summary>The first move with the highest score, if there is any move.</summary>
    public BoardMove? BestMove => AllMoves.MaxBy(move => move.Score);
}
