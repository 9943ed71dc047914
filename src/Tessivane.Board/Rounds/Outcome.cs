namespace Tessivane.Models;

/// <summary>Something a round did at a cell. It counts for goals, moves and coins only once it is committed.</summary>
public abstract record Outcome(Position Cell)
{
    internal bool Committed { get; set; }

    /// <summary>A rainbow's lightning turned the piece into a special, which counts as destroying it.</summary>
    public sealed record PieceStruck(Position Cell, Piece Piece, Piece Becomes) : Outcome(Cell);

    /// <summary>The piece left the board: matched, blasted, broken, gone off or brought to its exit.</summary>
    public sealed record PieceDestroyed(Position Cell, Piece Piece) : Outcome(Cell);

    /// <summary>A breakable took a hit. With no health left a <see cref="PieceDestroyed"/> follows.</summary>
    public sealed record PieceHit(Position Cell, PieceBreakable Piece, int Health) : Outcome(Cell);

    /// <summary>
    /// A layer took a hit, which left it <paramref name="Health"/> and, if a pinwheel, <paramref name="ColorCodes"/>.
    /// A resetting blocker reaches 0 without being <paramref name="Destroyed"/>, and is then whole again.
    /// </summary>
    public sealed record LayerHit(
        Position Cell, BlockLayer Layer, int Health, bool Destroyed, Position From, bool ChainDestroyed, IReadOnlyList<string> ColorCodes)
        : Outcome(Cell)
    {
        public Block Block => Layer.Block;
    }

    public sealed record HiddenObjectFound(TileHiddenObject Hidden) : Outcome(Hidden.HiddenObjectPos);

    public sealed record MovesAdded(Position Cell, Entity Source, int Moves) : Outcome(Cell);

    /// <summary>A special went off during the win sequence.</summary>
    public sealed record CoinEarned(Position Cell) : Outcome(Cell);
}
