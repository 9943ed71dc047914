namespace Tessivane.Models;

/// <summary>The kind of a cell.</summary>
public abstract class Tile : Entity
{
    /// <summary>The picture of the cells whose column plus row is even, which makes the checkerboard.</summary>
    public string? AltIcon { get; init; }

    /// <summary>A picture for the side on which new pieces enter.</summary>
    public string? InletIcon { get; init; }

    /// <summary>New pieces enter here.</summary>
    public bool GeneratesPiece { get; init; }

    /// <summary>The level's collectibles may be among the new pieces.</summary>
    public bool CanGenerateCollectible { get; init; }

    /// <summary>On a void cell: pieces fall across it.</summary>
    public bool HasHole { get; init; }
}
