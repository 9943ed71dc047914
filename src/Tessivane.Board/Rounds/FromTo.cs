namespace Tessivane.Models;

/// <summary>One movement, hit or action.</summary>
public sealed class FromTo(Position from, Position to)
{
    public Position From { get; } = from;

    public Position To { get; internal set; } = to;

    /// <summary>The piece that made a hit, or the piece that an action puts on the board.</summary>
    public Piece? Piece { get; internal init; }

    /// <summary>The piece that enters at the start of a drop path.</summary>
    public Piece? GeneratedPiece { get; internal init; }

    /// <summary>The way that piece falls in.</summary>
    public Position Direction { get; internal init; } = Position.Null;

    /// <summary>The layer that a block action adds or restores.</summary>
    public BlockLayer? Layer { get; internal init; }

    /// <summary>A drop that slides past an obstacle.</summary>
    public bool Diagonal { get; internal init; }

    /// <summary>A block action that spreads a block over the piece at <see cref="To"/>.</summary>
    public bool Copy { get; internal init; }

    /// <summary>A piece action that changes the piece at <see cref="From"/> into its other state.</summary>
    public bool Switched { get; internal init; }

    /// <summary>A piece action in which a block throws a piece onto <see cref="To"/>.</summary>
    public bool Generated { get; internal init; }

    /// <summary>An objective hit that is a pinwheel going off in place.</summary>
    public bool BlockTrigger { get; internal init; }

    public bool ChainDestroyed { get; internal set; }

    /// <summary>The hit was moved to the start cell of a multi-cell block.</summary>
    public bool MultiTileBlock { get; internal set; }

    internal bool MovedToEnd { get; set; }

    /// <summary>The hit took its health when it was made, not at the round's end.</summary>
    internal bool Applied { get; set; }

    /// <summary>One of the hammer's repeated blows, which does not use up the cell's one hit of the round.</summary>
    internal bool Hammered { get; init; }
}
