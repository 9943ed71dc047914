namespace Tessivane.Game.Home.Items;

/// <summary>A design that is free to pick.</summary>
public sealed record MainItemData : ItemData
{
    /// <summary>A rig, played from the world's origin when the design is put in place.</summary>
    public string SkeletonAddress { get; init; } = "";

    public string SkeletonAnimationName { get; init; } = "";
}
