/*
 * Keeps one daily notification pending by cancelling the last one and scheduling another each time
 * the home starts. The new id is saved in the story profile, so that the next visit, even after a
 * restart, can cancel it.
 */
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Home.Director;

/// <summary>Calls the player back a day after the home was last opened.</summary>
internal static class DailyReminder
{
    private const string DailyNotificationTitle = "چای تازه‌دمه!";
    private const string DailyNotificationContent = "مش‌رحیم و پشمک چشم‌به‌راهتن. بیا یه سر به خونه بزن.";
    /// <summary>
    /// 24 hours of 60 minutes.
    /// </summary>
    private const int MinutesAhead = 1440;

    public static void Reschedule()
    {
        if (!NotificationManager.HasInstance)
            return;
        var ids = HomeWorld.Story.NotificationIds;
        var old = ids.DailyNotificationID;
        NotificationManager.Instance.CancelSchedule(ref old);
        ids.DailyNotificationID =
            NotificationManager.Instance.ScheduleNotification(DailyNotificationTitle, DailyNotificationContent, MinutesAhead);
        ProfileHelper.SaveStoryMode();
    }
}
