/*
 * Gives a life for every 900 seconds while the count is below full, and suspends that while
 * unlimited lives run. Changes of the count arrive through ProfileHelper while the node is
 * enabled, and start or stop the refill timer. IsUnlimitedLive is shared by both modes: while it
 * is set, OnLiveValueChanged and CheckLive return at once. The storages call back in when a saved
 * timer is loaded, LiveStorage through CheckLive and UnlimitedLiveStorage through
 * RunUnlimitedLiveAgain.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Timers;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.Economy.Lives;

/// <summary>Refills lives over time and runs unlimited lives. It reacts to every change of the count.</summary>
public sealed class LiveManager : Node
{
    /// <summary>Seconds for one life.</summary>
    public const float LiveDuration = 900;

    private const string LiveNotificationTitle = "قلب‌هات پر شد!";
    private const string LiveNotificationContent = "چای تازه‌دمه و خونه منتظرته. بیا یه دست دیگه بازی کنیم!";

    private static readonly HostLocal<LiveManager?> Local = new();

    public LiveManager()
    {
        Local.Value = this;
        var storage = new UnlimitedLiveStorage(this);
        UnlimitedLiveTimerHandler = Add(new UnlimitedLiveTimerHandler(storage) { OnTimerComplete = UnlimitedLiveEnd });
        LiveTimerHandler = Add(new TimerHandler(new LiveStorage(this)));
    }

    /// <summary>Null outside the home and level scenes.</summary>
    public static LiveManager? Instance => Local.Value;

    public TimerHandler LiveTimerHandler { get; }

    public UnlimitedLiveTimerHandler UnlimitedLiveTimerHandler { get; }

    /// <summary>
    /// Read from the wallet at construction, so that a saved period already holds the refill back
    /// before its timer has been restored.
    /// </summary>
    public bool IsUnlimitedLive { get; private set; } = Live.UnlimitedLive.IsUnlimitedOn;

    private static Live Live => ProfileHelper.Profile.Wallet.Live;

    /// <summary>
    /// Callers test for more than zero, so a count above full is treated like a full one.
    /// </summary>
    private static int MissingLives => Live.LiveCountFull - Live.LiveCount;

    /// <summary>Starts unlimited lives, or adds to the time that they have left.</summary>
    public void RunUnlimitedLive(float hoursDuration)
    {
        Log.Info($"UnlimitedLive >> RunUnlimitedLive >> {hoursDuration}");
        UnlimiteLive(hoursDuration * 3600);
    }

    /// <summary>
    /// Takes seconds, where RunUnlimitedLive takes hours: half an hour is 1800 here.
    /// </summary>
    public void UnlimiteLive(float duration)
    {
        var timer = UnlimitedLiveTimerHandler;
        Log.Info($"UnlimitedLive >> UnlimiteLive >> {timer.IsOn} and remain = {timer.CurrentTime} and new = {duration}");
        // Set before the refill is killed, so that the change of count this may cause does not
        // start the refill again.
        IsUnlimitedLive = true;
        // The life that was on its way arrives now.
        LiveTimerHandler.Kill();
        // Time left is added to the new time: 600 seconds left and 1800 new ones run for 2400.
        timer.RunTimer(duration + (timer.IsOn ? timer.CalculateRemainingTime() : 0));
        timer.Save();
    }

    /// <summary>Takes up a saved unlimited period.</summary>
    public void RunUnlimitedLiveAgain(float seconds)
    {
        Log.Info($"Timer >> RunUnlimitedLiveAgain >> {seconds}");
        IsUnlimitedLive = true;
        // The seconds are what is left of the saved period, so nothing is added to them.
        UnlimitedLiveTimerHandler.RunTimer(seconds);
    }

    public void ReFillLive() => ProfileHelper.SetLives(Live.LiveCountFull, add: true, updateUI: true);

    /// <summary>
    /// Runs after each refilled life, at the end of an unlimited period and after a saved refill
    /// timer is loaded.
    /// </summary>
    public void CheckLive()
    {
        if (IsUnlimitedLive)
            return;
        CheckLiveSituation();
        ManageLivePlusSprite();
    }

    /// <summary>
    /// The event belongs to ProfileHelper rather than to this node, so OnDisable has to take the
    /// handler off again.
    /// </summary>
    protected override void OnEnable() => ProfileHelper.OnLiveValueChanged += OnLiveValueChanged;

    protected override void OnDisable() => ProfileHelper.OnLiveValueChanged -= OnLiveValueChanged;

    private static void AddLive() => ProfileHelper.SetLives(1, add: true, updateUI: true);

    private static void ManageLivePlusSprite() => UiPageManager.Instance.OnManageLive?.Invoke(MissingLives > 0);

    private static void SendNotifiction(int minutes)
    {
        if (!NotificationManager.HasInstance)
            return;
        // A reference into the profile, so that the new id lands in the saved record itself.
        ref var id = ref ProfileHelper.Profile.Story.NotificationIds.LiveNotificationID;
        // The old notice goes first, because its id is overwritten on the next line.
        NotificationManager.Instance.CancelSchedule(ref id);
        // The extra minute keeps the notice from coming too early when the caller has rounded
        // down.
        id = NotificationManager.Instance.ScheduleNotification(LiveNotificationTitle, LiveNotificationContent, minutes + 1);
        ProfileHelper.SaveStoryMode();
    }

    /// <summary>Starts, continues or stops the refill to suit the count.</summary>
    private void CheckLiveSituation()
    {
        if (MissingLives > 0)
        {
            RunTimer();
            // Time until all lives are back: a whole period for each missing life but the next,
            // plus what the current period has left. With three missing and 300 seconds to go,
            // that is (1800 + 300) / 60 = 35 minutes. RunTimer comes first so that there is a
            // current period to read.
            SendNotifiction((int)MathF.Round((LiveDuration * (MissingLives - 1) + LiveTimerHandler.CurrentTime) / 60));
        }
        else
        {
            StopTimer();
            WalletOverlayUiPage.Instance?.FilledLiveCount();
        }
    }

    /// <summary>
    /// Makes the same choice as CheckLiveSituation, but leaves the notification and the wallet
    /// overlay alone.
    /// </summary>
    private void OnLiveValueChanged()
    {
        if (IsUnlimitedLive)
            return;
        if (MissingLives > 0)
            RunTimer();
        else
            StopTimer();
        ManageLivePlusSprite();
    }

    /// <summary>A period that is under way goes on unchanged.</summary>
    private void RunTimer()
    {
        // Assigning drops the handlers of earlier calls, which would otherwise pile up and give
        // several lives at once. AddLive has to come before CheckLive, which decides by the new
        // count.
        LiveTimerHandler.OnTimerComplete = AddLive;
        LiveTimerHandler.OnTimerComplete += CheckLive;
        if (LiveTimerHandler.IsOn)
            LiveTimerHandler.Resume();
        else
            LiveTimerHandler.RunTimer(LiveDuration);
        LiveTimerHandler.Save();
    }

    private void StopTimer()
    {
        // Cleared before the kill, so that stopping the timer cannot add a life to a full count.
        LiveTimerHandler.OnTimerComplete = null;
        if (LiveTimerHandler.IsOn)
            LiveTimerHandler.Kill();
    }

    private void UnlimitedLiveEnd()
    {
        // The refill comes while the flag is still set, so OnLiveValueChanged ignores it. The flag
        // must be down before CheckLive, which would otherwise return at once.
        ReFillLive();
        IsUnlimitedLive = false;
        UiPageManager.Instance.OnManageUnlimitedLive?.Invoke(false);
        CheckLive();
    }
}
