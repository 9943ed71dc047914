/*
 * Tells the page manager's subscribers that unlimited lives are on, just before the base timer
 * runs.
 */
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Economy.Timers;

public sealed class UnlimitedLiveTimerHandler(TimerStorage storage) : Timer(storage)
{
    public override void RunTimer(float timeDuration)
    {
        UiPageManager.Instance.OnManageUnlimitedLive?.Invoke(true);
        base.RunTimer(timeDuration);
    }
}
