using Tessivane.Engine.Content;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Storage;
using Tessivane.Game.App.SystemPages;

namespace Tessivane.Game.App.Platform;

/// <summary>A saved schedule of reminders, each shown as a passing message when it is due.</summary>
public sealed class NotificationManager : MonoSingleton<NotificationManager>
{
    public const string NotificationOnPrefKey = "NotificationOn";

    private const string ScheduleKey = "Notifications";

    private Schedule _schedule = new();

    public bool NotificationOn => Stores.Preferences.GetInt(NotificationOnPrefKey, 1) == 1;

    public void SwitchNotification()
    {
        Stores.Preferences.SetInt(NotificationOnPrefKey, NotificationOn ? 0 : 1);
        if (!NotificationOn)
            Drop(notification => notification.Channel is null);
    }

    /// <returns>Its id, or -1 while notifications are off.</returns>
    public int ScheduleNotification(string title, string text, int fireTimeInMinutes) =>
        NotificationOn ? Add(title, text, Clock.UtcNow.AddMinutes(fireTimeInMinutes), channel: null) : -1;

    /// <summary>One on a channel of its own does not depend on the game's switch.</summary>
    public void ScheduleOnChannel(string channel, string title, string text, DateTime localTime) =>
        Add(title, text, Clock.ToUtc(localTime), channel);

    public void CancelAll() => Drop(_ => true);

    public void CancelSchedule(ref int id)
    {
        if (id is -1 or 0)
            return;
        var cancelled = id;
        Drop(notification => notification.Id == cancelled);
        id = 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Stores.Preferences.SetInt(NotificationOnPrefKey, NotificationOn ? 1 : 0);
        _schedule = StorageManager.LoadRecord<Schedule>(ScheduleKey);

        // What fell due while the game was closed is no longer news.
        Drop(IsDue);
    }

    protected override void OnStep()
    {
        if (_schedule.Pending.Find(IsDue) is { } due)
            Show(due);
    }

    private static bool IsDue(Notification notification) => notification.FireTicks <= Clock.UtcNow.Ticks;

    // Apart from the step, whose every frame would otherwise pay for the closure of the lambda.
    private void Show(Notification due)
    {
        Drop(notification => notification == due);
        UIFloatingMessagePage.Show($"{due.Title}\n{due.Text}".Trim());
    }

    private int Add(string title, string text, DateTime fireUtc, string? channel)
    {
        _schedule.Pending.Add(new Notification(++_schedule.LastId, title, text, fireUtc.Ticks, channel));
        StorageManager.SaveRecord(ScheduleKey, _schedule);
        return _schedule.LastId;
    }

    private void Drop(Predicate<Notification> which)
    {
        if (_schedule.Pending.RemoveAll(which) > 0)
            StorageManager.SaveRecord(ScheduleKey, _schedule);
    }

    private sealed record Notification(int Id, string Title, string Text, long FireTicks, string? Channel);

    private sealed class Schedule
    {
        public int LastId { get; set; }
        public List<Notification> Pending { get; set; } = [];
    }
}
