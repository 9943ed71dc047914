namespace Tessivane.Game.App.PlayerProfile;

public sealed class Booster
{
    public int BoosterCount { get; set; }

    /// <summary>Saved under this name for all three boosters.</summary>
    public Unlimited UnlimitedRocket { get; set; } = new();

    /// <summary>A negative stock counts as two when it is next changed.</summary>
    public void Add(int count) => BoosterCount = (BoosterCount < 0 ? 2 : BoosterCount) + count;
}
