/*
 * Shows the server's Butler event with its description, the time left, the trays and a button to
 * the level details. Build only lays the parts out. Active fills in whatever depends on the clock
 * or the wallet, so each opening shows the current streak and time.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Game.Events.GameEvents.Views;

public sealed class UIButlerEventPage(GameEvent asset, GameEventData data) : EventPage($"{data.eventName}-page")
{
    private readonly TickingChip _timeText = new(72);
    private readonly ButlerTrays _trays = new(Hue.Blue);

    public TextButton PlayNowButton { get; } = Buttons.Primary("بازی").Wide(440).Tagged("StoryButlerPlayButton");

    public override void Active()
    {
        if (!CanActive())
            return;
        base.Active();
        _trays.Mark(ProfileHelper.Profile.Wallet.ButlerData.CurrentButlerLevel);
        // HasStarted is false after the end as well, so the button shows only while the event is
        // on.
        PlayNowButton.Active = GameEvent.HasStarted(data);
        _timeText.Text = data.UntilStart > TimeSpan.Zero ? $"تا شروع: {TimeText(data.UntilStart)}" : TimeText(data.UntilEnd);
        // Scaled(1) gives the pulse the same starting size at each opening.
        PlayNowButton.Scaled(1).ScaleTo(1.05f, 0.2f).Delayed(0.2f).Looped(2, LoopMode.BackAndForth);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The tag is set where PlayNowButton is created, so it is not null here.
        UIStoryTutorial.Instance?.AddToTutorialObjects(PlayNowButton.Tag!, PlayNowButton);
    }

    protected override Node Build() => new Popup(data.farsiName, 1600, Hue.Blue)
    {
        new Row(gap: 28)
        {
            EventLayouts.Showpiece(asset.Illustration, 660, 452),
            new Column(gap: 44) { new Label(data.description, Styles.Body) { MaxLines = 3 }.Wide(780), _trays },
        },
        new Row(gap: 60) { _timeText, Bind(PlayNowButton, OnPlayButtonClicked) },
    };

    /// <summary>
    /// Over a day counts in whole days, otherwise in whole hours: 30 hours reads as 1 day, exactly
    /// 24 as 24 hours. A time already past reads as 0 hours.
    /// </summary>
    private static string TimeText(TimeSpan time) => time.TotalDays > 1
        ? $"<size=136%>{Numbers.Plain(time.Days)}</size> روز"
        : $"<size=136%>{Numbers.Plain(Math.Max(0, (int)time.TotalHours))}</size> ساعت";

    private void OnPlayButtonClicked()
    {
        OpenLevelDetails();
        GameManager.Instance.OnShowLevelDetails?.Invoke(false);
    }
}
