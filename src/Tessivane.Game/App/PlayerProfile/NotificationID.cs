namespace Tessivane.Game.App.PlayerProfile;

/// <summary>The scheduled notifications, kept so that they can be cancelled. They are fields because cancelling clears them.</summary>
public sealed class NotificationID
{
    public int DailyNotificationID;
    public int TimerNotificationID;
    public int LiveNotificationID;
}
