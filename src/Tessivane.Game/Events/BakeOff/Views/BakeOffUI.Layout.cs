/*
 * Lays out the main page: the stage with two characters, the panel with score board, timer and
 * buttons, and the reward path with its big chest. Build only arranges and binds these pieces;
 * SetPanel in the same class decides which of them are visible.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.RewardPaths;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

public sealed partial class BakeOffUI
{
    private readonly TickingChip _txtRemainTime = new();
    /// <summary>
    /// Names the half hour in words, so it has to agree with RoundDurationMinutes.
    /// </summary>
    private readonly Label _invitation = Note("نیم ساعت وقت داری: بیشتر از حریفت دینامیت بترکون!");
    private readonly Label _txtWaiting = Note("دنبال یه حریف قَدَر می‌گردیم…");
    private readonly Widget _losingBox = new Widget { EventLayouts.Shout("این دور رو باختی!", Hue.Red, 36) }.OnRibbon(80);
    /// <summary>
    /// Null until the first SetPanel, so that even step 0 is passed to the path once.
    /// </summary>
    private int? _shownStep;

    public BakeOffScoreBoardBlockUI ScoreBoard { get; } = new();
    public TextButton BtnStartEvent { get; } = Buttons.Primary("شروع مسابقه", 112).Wide(420);
    public TextButton BtnPlay { get; } = Buttons.Primary("بازی", 112).Wide(420);

    /// <summary>
    /// Players see the steps numbered from 1, hence index + 1.
    /// </summary>
    public RewardPath Path { get; } = new(
        [.. Steps.Select((step, index) => new PathItem(step, index + 1, "events/bake-off/step", Hue.Pink))], 1500, Hue.Pink);

    private static BakeOffRewards[] Steps => BakeOffDesignData.Load().BakeOffRewards;

    /// <summary>
    /// Takes the values of _title, _start and _openGuide as it runs, so the constructor must have
    /// set them before. The start and play buttons share one place, which works because SetPanel
    /// activates just one of them.
    /// </summary>
    protected override Node Build() => EventLayouts.Stage(_title, "events/bake-off/backdrop", Hue.Pink).With(
        new Picture("portraits/taraneh-happy") { new Sway(degrees: 1.5f) }.Sized(420, 540).Anchored(Anchors.Bottom, 720, 280),
        new Picture("events/bake-off/rival") { new Sway(degrees: 2.5f, phase: 2) }.Sized(420, 513).Anchored(Anchors.Bottom, -720, 280),
        new Panel(hue: Hue.Pink)
        {
            ScoreBoard.With(_invitation, _txtWaiting),
            _txtRemainTime.Pinned(Anchors.Top, 0, -22),
            _losingBox.Rotated(4).Pinned(Anchors.Center, 0, -14),
            Bind(BtnStartEvent, _start).Pinned(Anchors.Bottom, 0, 4),
            Bind(BtnPlay, CloseAndPlay).Pinned(Anchors.Bottom, 0, 4),
        }.Padded(new Insets(78, 80, 84, 80)).Anchored(Anchors.Bottom, 0, 390),
        GuideButton(_openGuide).Anchored(Anchors.TopRight, -36, -32),
        new Row(gap: 10) { Path, BigChest() }.OnCard(6).Anchored(Anchors.Bottom, 0, 14));

    /// <summary>
    /// Static because field initializers call it, and these cannot use instance methods.
    /// </summary>
    private static Label Note(string text) =>
        new Label(text, Styles.Heading.Sized(36).Colored(Hue.Pink.Ink())).Wide(860).Anchored(Anchors.Bottom, 0, 6);

    private KitButton BigChest()
    {
        // The last step must be a chest, since ChestArt is null for other steps.
        var chest = new KitButton { EventLayouts.Showpiece(Steps[^1].ChestArt!, 250, 250) }.Sized(300, 270);
        return Bind(chest, () => Path.OpenInfoPanel(chest, Steps[^1]));
    }
}
