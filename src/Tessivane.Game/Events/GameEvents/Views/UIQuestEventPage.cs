/*
 * Shows one quest event with its picture, description and reward, and lets the player start the
 * quest. Build lays the page out from the asset and the event data, while Active sets the parts
 * that depend on the moment, the play button and the countdown chip. A tap on the button closes
 * the page and then hands over to the asset's RunQuest.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Server;

namespace Tessivane.Game.Events.GameEvents.Views;

public sealed class UIQuestEventPage(GameEventQuest asset, GameEventData data) : EventPage($"{data.eventName}-page")
{
    private static readonly ParticleStyle Petals = new("fx/petal")
    {
        Rate = 7,
        Life = new(5, 8),
        Speed = new(120, 220),
        Direction = new(230, 270),
        Size = new(26, 44),
        EndScale = 1,
        Spin = new(-120, 120),
        Area = new(2400, 0),
        Colors = [Color.Rgb(0xFF9CC2), Color.Rgb(0xFFD3E4), Color.White],
    };

    private readonly TickingChip _timeText = new(72);

    public TextButton PlayNowButton { get; } = Buttons.Primary("شروع").Wide(400);

    public override void Active()
    {
        if (!CanActive())
            return;
        base.Active();
        // The button needs an event that has started and a quest that is not done, while the chip
        // below depends only on the time left.
        PlayNowButton.Active = GameEvent.HasStarted(data) && !asset.IsDone(data);
        _timeText.Active = data.UntilStart > TimeSpan.Zero;
        // The cast drops the part hour and the 1 rounds up, so 2.5 hours left reads 3 and the last
        // twenty minutes read 1, not 0. Past the start the chip is hidden, so the figure no longer
        // matters.
        _timeText.Text = $"{Numbers.Plain((int)data.UntilStart.TotalHours + 1)} ساعت تا شروع";
        Log.Warning($"questEvent is null: {Online.Controller.GetRunningGameEventByName(data.eventName) is null}");
    }

    protected override Node Build() => EventLayouts.Screen(data.farsiName, asset.Illustration, Hue.Green).With(
        new Widget { new Particles(Petals) }.Pinned(Anchors.Top, 200, 220),
        new Column(gap: 12)
        {
            new Label(data.description, Styles.Body) { MaxLines = 4 }.Wide(500),
            new Label("عیدی تو", Styles.Heading.Colored(Hue.Green.Ink())),
            RewardView.Row(data.ParseEventReward().ToRewards(), 116).InWell(18),
            _timeText,
            Bind(PlayNowButton, OnPlayButtonClicked),
        }.OnCard(36).Anchored(Anchors.BottomLeft),
        new Picture("portraits/taraneh-happy") { new Sway(degrees: 1) }.Sized(520, 668).Anchored(Anchors.BottomRight, 20, -44));

    private void OnPlayButtonClicked()
    {
        ClosePage();
        asset.RunQuest();
    }
}
