/*
 * Carries the multiplier token's value between timer and wallet, on saving and on loading, before
 * the base class handles the rest.
 */
namespace Tessivane.Game.Economy.Timers;

public sealed class MultiplierTokenStorage() : UnlimitedStorage("UnlimitedMultiplier", wallet => wallet.multiplierToken.UnlimitedMultiplier)
{
    public override void SaveTimer(DateTime time, bool isOn, int value)
    {
        Wallet.multiplierToken.value = value;
        base.SaveTimer(time, isOn, value);
    }

    public override void LoadTimer(Timer timer)
    {
        timer.Value = Wallet.multiplierToken.value;
        base.LoadTimer(timer);
    }
}
