/*
 * Pairs a multiplier value with its timed period, saved with the wallet.
 */
namespace Tessivane.Game.App.PlayerProfile;

public sealed class MultiplierToken
{
    public int value { get; set; }
    public Unlimited UnlimitedMultiplier { get; set; } = new();
}
