using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Timers;
using Tessivane.Game.Home.Progress;
using Timer = Tessivane.Game.Economy.Timers.Timer;

namespace Tessivane.Game.Quests.Timers;

/// <summary>Keeps the timer of the item that is being repaired.</summary>
/// <param name="resumeRepair">Takes up a saved repair again, once the timer has its end time back.</param>
public sealed class StoryStorage(Action resumeRepair) : TimerStorage
{
    private static Fixable Fixable => ProfileHelper.Profile.Story.Fixable;

    public override void SaveTimer(DateTime time, bool isOn, int value)
    {
        (Fixable.FixableItem.IsOn, Fixable.FixableItem.TimerTerminationTimeInTicks) = (isOn, time.Ticks);
        ProfileHelper.SaveStoryMode();
    }

    public override void LoadTimer(Timer timer)
    {
        if (!Fixable.IsTimerQuestActive)
            return;
        timer.TimerTerminationTime = DateTimeHandler.FromTicks(Fixable.FixableItem.TimerTerminationTimeInTicks);
        resumeRepair();
    }
}
