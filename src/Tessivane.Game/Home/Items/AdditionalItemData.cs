namespace Tessivane.Game.Home.Items;

/// <summary>A design that is bought.</summary>
public sealed record AdditionalItemData : ItemData
{
    /// <summary>In coins.</summary>
    public required int Cost { get; init; }

    /// <summary>It is locked until this many levels have been won.</summary>
    public int UnlockedLevel { get; init; }
}
