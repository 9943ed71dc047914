namespace Tessivane.Models;

/// <summary>A tile, piece or block.</summary>
public abstract class Entity : BoardAsset
{
    /// <summary>Joins lamps into a group; "Lock" marks a lock.</summary>
    public string CategoryLabel { get; init; } = "";

    /// <summary>The colour of its splinters and sparks, as <c>#RRGGBB</c>.</summary>
    public string CodeColor { get; init; } = "#FFFFFF";

    /// <summary>Played when it counts for a goal.</summary>
    public string? ObjectiveSound { get; init; }

    /// <summary>The objective hits of a breaking piece may aim at it.</summary>
    public bool CanBePickedByObjectiveHit { get; init; } = true;
}
