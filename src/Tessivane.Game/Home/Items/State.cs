using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Landscape;

namespace Tessivane.Game.Home.Items;

/// <summary>One stage of an item. Its designs share one numbering: the main ones first, then the further ones.</summary>
public sealed record State
{
    /// <summary>A state that has further designs has exactly this many main ones.</summary>
    public const int MainItemCount = 3;

    /// <summary>The player picks a design.</summary>
    public bool Selectable { get; init; }

    /// <summary>The item changes without a choice. With no designs at all, it is cleared away.</summary>
    public bool Upgrade { get; init; }

    /// <summary>The change waits for a countdown in real time.</summary>
    public bool Timer { get; init; }

    /// <summary>The look before stays until the quest's module ends.</summary>
    public bool KeepPrevObjectVisible { get; init; }

    /// <summary>The design's animation goes as soon as it ends, not at the quest's end.</summary>
    public bool NotKeepSkeleton { get; init; }

    /// <summary>The design drops into place. Turn it off to play the design's own animation.</summary>
    public bool UseSimpleTweenAnimation { get; init; } = true;

    public MainItemData[] MainItemDatas { get; init; } = [];

    /// <summary>The further designs, bought with coins.</summary>
    public AdditionalItemData[] AdditionalItemDatas { get; init; } = [];

    public int DurationInSeconds { get; init; }

    /// <summary>Coins that finish the countdown at once.</summary>
    public int CostOfFixing { get; init; }

    public Vector3 TimerPositionInScene { get; init; }

    /// <summary>A prop that stands by during the countdown.</summary>
    public Scenery? ExtraItemAppear { get; init; }

    public float ExtraItemAppearDelay { get; init; }

    public IEnumerable<ItemData> Designs => MainItemDatas.Concat<ItemData>(AdditionalItemDatas);

    public IEnumerable<string> MainItemPrefabAddress() => MainItemDatas.Select(design => design.PrefabAddress);

    public IEnumerable<string> MainItemSkeletonAddress() => MainItemDatas.Select(design => design.SkeletonAddress);

    public string[] ItemsPrefabAddress() => [.. Designs.Select(design => design.PrefabAddress)];

    public string[] MainItemIcon() => Array.ConvertAll(MainItemDatas, design => design.Icon);

    public int ItemsCount() => MainItemDatas.Length + AdditionalItemDatas.Length;

    /// <summary>The further design with this design index, if it is one.</summary>
    public AdditionalItemData? Additional(int designIndex) => AdditionalItemDatas.ElementAtOrDefault(designIndex - MainItemCount);

    public bool IsLocked(int designIndex) => ProfileHelper.Profile.Level.CurrentLevelId < Additional(designIndex)?.UnlockedLevel;
}
