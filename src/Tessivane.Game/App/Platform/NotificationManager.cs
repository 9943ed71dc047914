namespace Tessivane;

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
            Drop(_ => true);
    }

    /// <returns>Its id, or -1 while notifications are off.</returns>
    public int ScheduleNotification(string title, string text, int fireTimeInMinutes)
    {
        if (!NotificationOn)
            return -1;
        _schedule.Pending.Add(new Notification(++_schedule.LastId, title, text, Clock.UtcNow.AddMinutes(fireTimeInMinutes).Ticks));
        StorageManager.SaveRecord(ScheduleKey, _schedule);
        return _schedule.LastId;
    }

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
        if (_schedule.Pending.Find(IsDue) is not { } due)
            return;
        Drop(notification => notification == due);
        UIFloatingMessagePage.Show($"{due.Title}\n{due.Text}".Trim());
    }

    private static bool IsDue(Notification notification) => notification.FireTicks <= Clock.UtcNow.Ticks;

    private void Drop(Predicate<Notification> which)
    {
        if (_schedule.Pending.RemoveAll(which) > 0)
            StorageManager.SaveRecord(ScheduleKey, _schedule);
    }

    private sealed record Notification(int Id, string Title, string Text, long FireTicks);

    private sealed class Schedule
    {
        public int LastId { get; set; }
        public List<Notification> Pending { get; set; } = [];
    }
}
