namespace Tessivane.Models;

/// <summary>A colourless piece that refills may bring in for a goal.</summary>
public abstract class PieceCollectible : Piece
{
    /// <summary>Refills bring no more of it while this many are on the board.</summary>
    public int MaxCountOnBoard { get; init; } = 2;
}
