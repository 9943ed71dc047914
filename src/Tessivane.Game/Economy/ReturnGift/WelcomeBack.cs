using System.Globalization;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.ReturnGift;

/// <summary>Greets a player who has been away for days with a gift, and schedules the invitations to come back.</summary>
public sealed class WelcomeBack : Component
{
    public const string LastLoginKey = "LastLogin";
    public const string LimitKey = "WelcomeBackLimit";

    private const string Channel = "welcome_back_channel";
    private const string DateFormat = "s";
    private const int FewestDays = 4;
    private const int MostGifts = 11;
    private const int InvitationHour = 9;

    private static readonly (int Days, string Title, string Text)[] Invitations =
    [
        (4, "🎁 جایزه جدید!", "بعد از 4 روز جایزه‌ات آماده‌ست. بیا بگیر!"),
        (7, "🎁 جایزه بزرگ!", "الان می‌تونی جایزه 7 روزه‌ات رو بگیری!"),
        (14, "🔥 سوپر جایزه!", "14 روز گذشت، پاداشتو از دست نده!"),
        (30, "👑 جایزه نهایی!", "30 روز صبر کردی، بیا جایزه ویژه‌تو بگیر!"),
    ];

    /// <summary>The moment from which the next absence counts, and the reminders with it: to the second, as it is saved.</summary>
    private DateTime _visit;

    /// <summary>This clears the whole schedule, so it runs before the rest of the home starts and adds its own reminders.</summary>
    protected override void OnWake()
    {
        var now = Clock.Now;
        _visit = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        ScheduleNotifications();
    }

    protected override void OnStart()
    {
        CheckUserBack();
        Stores.Preferences.SetString(LastLoginKey, _visit.ToString(DateFormat, CultureInfo.InvariantCulture));
    }

    private void ScheduleNotifications()
    {
        NotificationManager.Instance.CancelAll();
        foreach (var (days, title, text) in Invitations)
            NotificationManager.Instance.ScheduleOnChannel(Channel, title, text, InvitationTime(days));
    }

    /// <summary>The first nine o'clock by which the player will have been away these whole days, so the gift is there when it is told.</summary>
    private DateTime InvitationTime(int days)
    {
        var due = _visit.AddDays(days);
        var nine = due.Date.AddHours(InvitationHour);
        return nine < due ? nine.AddDays(1) : nine;
    }

    private void CheckUserBack()
    {
        var text = Stores.Preferences.GetString(LastLoginKey);
        if (!DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var lastLogin))
            Log.Info("First login!");
        else if ((Clock.Now - lastLogin).Days is >= FewestDays and var days)
            Greet(days);
        else
            Log.Info("Already logged in today.");
    }

    private void Greet(int days)
    {
        Log.Info($"Player returned after {days} days!");
        var given = Stores.Preferences.GetInt(LimitKey);
        if (given >= MostGifts)
            return;
        var gift = SetReward(days);
        GiveReward(gift);
        Stores.Preferences.SetInt(LimitKey, given + 1);
        StartRoutine(Announce(gift));
    }

    private static IEnumerator<Wait> Announce(Reward[] gift)
    {
        // The home starts behind the title screen, where the player may stay for longer than the page queue waits.
        yield return GameManager.UntilPlayerIsHome;
        yield return Wait.Frame;
        UiPageManager.Instance.Get<WelcomeBackUi>()?.ShowGift(gift);

        // Popups that are waiting would cover the greeting within a second, so it takes the head of their line.
        if (SceneFlowManager.Instance is { HasNoPopups: false } flow)
            flow.RegisterPopup(new PopupRequest(WelcomeBackUi.Id, int.MaxValue));
        else
            UiPageManager.Instance.QueuePageForActivation(WelcomeBackUi.Id);
    }

    private static Reward[] SetReward(int days) => days switch
    {
        < 7 => [new(RewardType.InfiniteLive, 60), new(RewardType.bigDynamite, 1)],
        < 14 => [new(RewardType.InfiniteLive, 60), new(RewardType.discoBall, 1), new(RewardType.bigDynamite, 1)],
        < 30 => [new(RewardType.InfiniteLive, 360), .. UnlimitedBoosters(minutes: 30)],
        _ => [new(RewardType.InfiniteLive, 60), .. UnlimitedBoosters(minutes: 60)],
    };

    private static Reward[] UnlimitedBoosters(int minutes) =>
        [new(RewardType.InfiniteBall, minutes), new(RewardType.InfiniteBomb, minutes), new(RewardType.InfiniteRocket, minutes)];

    /// <summary>Unlike any other gift, its unlimited boosters replace the time that is left.</summary>
    private static void GiveReward(Reward[] gift)
    {
        var boosters = BoosterManager.Instance!;
        foreach (var reward in gift)
        {
            var timer = reward.RewardType switch
            {
                RewardType.InfiniteRocket => boosters.RocketTimerHandler,
                RewardType.InfiniteBomb => boosters.BombTimerHandler,
                RewardType.InfiniteBall => boosters.RainbowTimerHandler,
                _ => null,
            };
            if (timer is null)
                ProfileHelper.AddReward(reward, updateCoinUI: true);
            else
                timer.Activate(reward.Amount * 60, add: false);
        }

        ProfileHelper.SaveWallet();
    }
}
