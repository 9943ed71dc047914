namespace Tessivane.Game.Economy.Rewards.Parts;

/// <summary>Whether a reward is shown as a chest, and as which: 0 wood, 1 silver, 2 gold, 3 royal.</summary>
public readonly record struct ChestData(bool IsChest, int ChestId)
{
    private static readonly string[] Kinds = ["wood", "silver", "gold", "royal"];

    public string Art => $"economy/chest-{Kinds[Math.Clamp(ChestId, 0, Kinds.Length - 1)]}";

    public string OpenArt => $"{Art}-open";
}
