namespace Tessivane.Game.Home.Items;

public abstract record ItemData
{
    /// <summary>The design's art.</summary>
    public required string PrefabAddress { get; init; }

    public string Title { get; init; } = "";

    /// <summary>Art for its cell on the design page, when the design's own will not do.</summary>
    public string? UiIcon { get; init; }

    internal string Icon => UiIcon ?? PrefabAddress;
}
