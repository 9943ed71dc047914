namespace Tessivane.Models;

/// <summary>A rule object read from <c>content/board</c>. One instance serves every cell and every play, so it holds no state.</summary>
public abstract class BoardAsset
{
    /// <summary>Boosters and helpers are priced and sold in packs of this many.</summary>
    public const int PackSize = 3;

    public string Name { get; internal set; } = "";

    /// <summary>The art key of its picture.</summary>
    public string? Icon { get; init; }

    public override string ToString() => Name;
}
