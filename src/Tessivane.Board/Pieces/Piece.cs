namespace Tessivane.Models;

/// <summary>Something that sits on a cell, falls and can be swapped.</summary>
public abstract class Piece : Entity
{
    /// <summary>Its colour; pieces with the same code name match.</summary>
    public string CodeName { get; init; } = "";

    /// <summary>Blasts leave it where it is.</summary>
    public bool Unremovable { get; init; }

    public string? DestroySound { get; init; }

    /// <summary>Seconds for which the turn waits on its effect.</summary>
    public float EffectWaitDuration { get; init; }

    /// <summary>Seconds before its combination effect sounds.</summary>
    public float EffectDelayDuration { get; init; }

    /// <summary>The art key for a piece of this kind with the given health.</summary>
    public virtual string? SpriteFor(int health) => Icon;

    /// <summary>The piece's own step at the end of a move.</summary>
    internal virtual FromTo? OnBoardProcessFinished(BoardGrid grid, TileData cell) => null;
}
