/*
 * Restores a saved unlimited period through LiveManager, not on the timer alone, so that the flag
 * that holds back the refill is set too.
 */
using Tessivane.Game.Economy.Timers;
using Timer = Tessivane.Game.Economy.Timers.Timer;

namespace Tessivane.Game.Economy.Lives;

public sealed class UnlimitedLiveStorage(LiveManager lives) : UnlimitedStorage("UnlimitedLive", wallet => wallet.Live.UnlimitedLive)
{
    protected override void Restore(Timer timer) => lives.RunUnlimitedLiveAgain(timer.CalculateRemainingTime());
}
