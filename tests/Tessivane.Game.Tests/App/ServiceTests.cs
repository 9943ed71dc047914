/*
 * Checks the app's shared services and small interface parts: countdowns, notifications, floating
 * messages, error reports, links, sprite names, skeletons, holds, popups and slides. Each test
 * starts a bare app through BareApp and moves its time on by hand with Run, or with Pass for whole
 * minutes. Services are reached through their static instances, and widgets are added to the scene
 * before frames are run, so outcomes depend on simulated time rather than on waiting.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Countdowns;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Menus;
using Tessivane.Game.App.Platform;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.App.Views;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class ServiceTests : IDisposable
{
    private readonly GameDriver _game = BareApp.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Parts that are zero are passed over and do not use up the count: 1 day, 2 hours, 0 minutes
    /// and 5 seconds gives days, hours and seconds for three parts. Fractions are cut off, so 0.9
    /// seconds reads as 0, and a count of zero gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.02:00:05", 2, "1 روز 2 ساعت")]
    [InlineData("1.02:00:05", 3, "1 روز 2 ساعت 5 ثانیه")]
    [InlineData("00:00:00.9", 2, "0 ثانیه")]
    [InlineData("00:00:59", 0, "")]
    public void A_countdown_shows_its_largest_parts(string left, int parts, string text) =>
        Assert.Equal(text, TimerManager.FormatTime(TimeSpan.Parse(left), parts));

    [Fact]
    public void An_expired_countdown_does_not_remove_one_restarted_under_its_key()
    {
        var (timers, ended, shown) = (TimerManager.Instance, "", "");
        void Restart() => timers.StartTimer("b", Clock.UtcNow.AddSeconds(3), 1, text => shown = text, () => ended += "new");
        // Both countdowns are already over when the first frame runs. The end of "a" starts "b"
        // afresh, and the old "b", expired in the same moment, must neither call back nor take the
        // new one with it.
        timers.StartTimer("a", Clock.UtcNow, 1, Restart);
        timers.StartTimer("b", Clock.UtcNow, 1, () => ended += "old");
        _game.Run(0.5f);
        // Of the new three seconds about 2.5 are left, shown as 2.
        Assert.Equal(("", "2 ثانیه"), (ended, shown));
        _game.Run(5);
        Assert.Equal(("new", "0 ثانیه"), (ended, shown));
    }

    [Fact]
    public void A_notification_outlives_a_restart_unless_it_is_cancelled_or_stale()
    {
        var cancelled = NotificationManager.Instance.ScheduleNotification("cancelled", "", 20);
        NotificationManager.Instance.ScheduleNotification("stale", "", 5);
        NotificationManager.Instance.ScheduleNotification("due", "", 30);
        // The ten minutes away count towards the delays. "stale" fell due at minute 5 and is
        // dropped, while the other two are still ahead.
        BareApp.Restart(_game, TimeSpan.FromMinutes(10));
        NotificationManager.Instance.CancelSchedule(ref cancelled);
        // Now at minute 25, past the 20 of the cancelled notification; the next pass reaches 31,
        // past the 30 of "due". Cancelling also sets the caller's id to 0.
        Pass(15);
        Assert.Equal((0, ""), (cancelled, _game.LastToast));
        Pass(6);
        Assert.Equal("due", _game.LastToast);

        NotificationManager.Instance.ScheduleNotification("switched off", "", 1);
        NotificationManager.Instance.SwitchNotification();
        Pass(2);
        // While notifications are off, scheduling gives -1, and the one already pending has not
        // been shown.
        Assert.Equal((-1, "due"), (NotificationManager.Instance.ScheduleNotification("off", "", 1), _game.LastToast));
    }

    [Fact]
    public void A_message_goes_three_seconds_after_the_latest_even_when_tweens_are_killed()
    {
        UIFloatingMessagePage.Show("first");
        _game.Run(2.5f);
        UIFloatingMessagePage.Show("second");
        // Killing the tweens must neither leave the message half faded nor stop it from going, so
        // its end cannot hang on a tween.
        Tweens.KillAll();
        // This is 4.4 seconds after the first message but 1.9 after the second, so the second must
        // have begun the three seconds again.
        _game.Run(1.9f);
        Assert.Equal((true, 1), (_game.Shows("second"), _game.Find<Toast>().Alpha));
        _game.Run(1.2f);
        Assert.False(_game.Shows("second"));
    }

    [Fact]
    public void Only_exceptions_are_reported_and_a_failing_report_is_not()
    {
        var reports = new List<string>();
        GameManager.Instance.AnalyticsManager.ExceptionCaught += report =>
        {
            reports.Add(report.condition);
            // A handler that throws would bring about another report, and so on without end, if
            // its own failure were reported too.
            throw new IOException();
        };
        Log.Error("error");
        Log.Exception(new InvalidOperationException("broken"));
        _game.Host.Errors.Clear();
        Assert.Equal(["InvalidOperationException: broken"], reports);
    }

    [Fact]
    public void Links_come_from_the_settings_and_cannot_start_a_program()
    {
        IntentManager.OpenTelegramChannel("a/b");
        IntentManager.OpenWebsite("file:///bin/sh");
        // Single also proves that the file link was never opened. The slash in the channel name is
        // escaped, so it cannot add a path segment.
        Assert.Equal(LinkSettings.Current.TelegramPrefix + "a%2Fb", _game.Host.Platform.OpenedLinks.Single().AbsoluteUri);
    }

    [Theory]
    [InlineData("Happy", "portraits/rahim-happy")]
    [InlineData("Happy (Sprite)", "portraits/rahim-happy")]
    [InlineData("Sleepy", null)]
    public void An_expression_is_found_by_its_whole_name(string expression, string? art) =>
        Assert.Equal(art, SpriteHandler.LoadFacExpSprites(expression, "rahim"));

    [Theory]
    [InlineData("Spirit (Sprite)", "Spirit")]
    [InlineData("Spirit", "Spirit")]
    [InlineData("Sprite) (Sprite)", "Sprite)")]
    public void Only_a_whole_type_suffix_is_trimmed_from_a_sprite_name(string name, string trimmed) =>
        Assert.Equal(trimmed, SpriteHandler.TrimSpriteName(name));

    [Fact]
    public void A_skeleton_plays_its_first_animation_once_and_calls_back()
    {
        // A clip longer than 0.2 seconds leaves a positive time to run before its last tenth.
        var clip = new Skeleton("rahim-front").Animator.Clips.First(each => each.Value.Length > 0.2f);
        var calls = 0;
        var handler = new SkeletonHandler { OnAnimationCompleteCallHandler = () => calls++ };
        Scenes.Persistent.Add(new Skeleton("rahim-front", clip.Key) { handler });
        handler.Run();
        _game.Run(clip.Value.Length - 0.1f);
        Assert.Equal(0, calls);
        // Long enough for a second full round, so a looping clip would call back twice.
        _game.Run(clip.Value.Length + 1);
        Assert.Equal((1, 0), (calls, handler.Animator.Speed));
    }

    [Fact]
    public void A_hold_reports_its_length_and_whether_the_finger_slid_off()
    {
        var module = new InteractableModule();
        var releases = new List<(int Seconds, bool Left)>();
        module.OnHoldReleased += (seconds, left) => releases.Add(((int)MathF.Round(seconds), left));
        Scenes.Persistent.Add(new Canvas { new Widget { module }.Sized(200) });
        _game.Host.Drag(Screen.Size / 2, Screen.Size / 2, frames: 60);
        // The finger ends in the corner, outside the 200-unit widget in the middle, after well
        // under half a second, which rounds to 0.
        _game.Host.Drag(Screen.Size / 2, Vector2.Zero);
        Assert.Equal([(1, false), (0, true)], releases);
    }

    [Theory]
    [InlineData(PopupAnimateType.ScaleUp)]
    [InlineData(PopupAnimateType.FromTop)]
    [InlineData(PopupAnimateType.FromLeft)]
    public void A_stand_alone_popup_comes_to_the_middle_and_goes_when_closed(PopupAnimateType type)
    {
        var panel = new Popup("title");
        var popup = new Notice(panel, type);
        Scenes.Persistent.Add(new Canvas { popup });
        popup.SetPageActive(true);
        _game.Run(0.5f);
        Assert.Equal((Vector2.Zero, 1), (panel.Position, panel.UniformScale));
        _game.Tap(panel.Close);
        _game.Run(0.5f);
        Assert.False(panel.IsActiveInTree);
    }

    [Fact]
    public void An_automatic_slide_rests_behind_its_neighbours_and_starts_off_the_edge()
    {
        var slide = MovableUiElement.Automatic(DimensionsMovement.X, width: 200, lengthBehind: 50, padding: new Vector2(20, 30));

        Assert.Equal((new Vector2(170, 30), new Vector2(-110, 30)), (slide.ElemanPosInScene, slide.ElemanPosOutScene));
        // The way from -110 to 170 is 280 units, covered at 750 units a second.
        Assert.Equal(280 / 750f, slide.DurationOfActivingAnimation);
    }

    private sealed class Notice(Popup panel, PopupAnimateType type) : UiPopup(panel, type);

    private void Pass(int minutes)
    {
        // The suspension moves the clock on without frames, so a short run must follow for the
        // services to notice the time that has passed.
        _game.Host.Suspend(TimeSpan.FromMinutes(minutes));
        _game.Run(0.1f);
    }
}
