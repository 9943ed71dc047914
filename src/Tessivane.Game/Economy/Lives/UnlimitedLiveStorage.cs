namespace Tessivane;

public sealed class UnlimitedLiveStorage(LiveManager lives) : UnlimitedStorage("UnlimitedLive", wallet => wallet.Live.UnlimitedLive)
{
    protected override void Restore(Timer timer) => lives.RunUnlimitedLiveAgain(timer.CalculateRemainingTime());
}
