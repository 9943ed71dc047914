/*
 * Pairs a multiplier with its timed period; WalletProfile uses the separate PlayerProfile type of
 * this name.
 */
namespace Tessivane;

public sealed class MultiplierToken
{
    public int value { get; set; }
    public Unlimited UnlimitedMultiplier { get; set; } = new();
}
