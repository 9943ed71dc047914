/*
 * Lays out the carnival page: title, countdown, score board for the current stage, play button and
 * the reward path. The constructor turns the stages into path items, and Build places the widgets.
 * The page keeps no progress of its own; PillowCarnivalLogic pushes it in through SetPanel and
 * SetTimerText.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Events.RewardPaths;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.PillowCarnival;

public sealed class PillowCarnivalUI : EventPage
{
    private static readonly string[] Cushions = ["red", "teal", "gold", "purple"];

    private readonly string _title;
    private readonly PillowCarnivalRewards[] _stages;
    private readonly PC_ScoreBoardBlockUI _scoreBoard = new(860, 84);
    private readonly TickingChip _txtRemainTime = new();
    private readonly TextButton _btnPlay = Buttons.Primary("بازی").Wide(440);

    public PillowCarnivalUI(string title, PillowCarnivalRewards[] stages) : base("PillowCarnivalUI-Page")
    {
        (_title, _stages, PagePriority) = (title, stages, 2);
        // Made here and not in Build, so that SetPanel has a path to update as soon as the page is
        // constructed.
        Path = new RewardPath([.. stages.Select(Item)], 1520, Hue.Gold) { NamesRewards = true, LocksSteps = true };
        OnActivatedPageEnd += _btnPlay.AnimateButtonShaking;
    }

    public RewardPath Path { get; }

    /// <summary>
    /// The step must be a valid index into the stages. The caller checks IsRunning first, which
    /// rules out the position after the last stage.
    /// </summary>
    public void SetPanel(int step, int filled)
    {
        _scoreBoard.SetScoreBoard_UI(_stages[step], filled);
        Path.SetRewardBarProgression(step);
    }

    public void SetTimerText(string text) => _txtRemainTime.Text = text;

    protected override Node Build() =>
        EventLayouts.Stage(_title, "events/pillow-carnival/backdrop", Hue.Purple).With(
            new Particles(Celebration.Twinkle with { Area = new Vector2(1800, 420), Rate = 12 }).At(0, 300),
            _txtRemainTime.Anchored(Anchors.Top, 0, -180),
            new Column(gap: 44)
            {
                _scoreBoard.With(new Picture(PillowCarnivalButtonUI.Pillow) { new Sway(degrees: 8) }.Sized(150).Pinned(Anchors.Right)),
                EventLayouts.Shout("هر مهرهٔ قرمز یه بالشه؛ مرحله رو ببر و بالش‌ها رو جمع کن!", Hue.Purple),
            }.At(0, 140),
            Bind(_btnPlay, CloseAndPlay).Anchored(Anchors.Bottom, 0, 30),
            new Widget
            {
                new Picture("events/pillow-carnival/bunting", Fit.Tile).Sized(1740, 140).Pinned(Anchors.Top, 0, -56),
                Path.Scaled(1.15f),
            }.OnPlate(Hue.Purple.Ink().WithAlpha(0.92f)).Sized(1780, 350).At(0, -190));

    /// <summary>
    /// Numbers shown to the player start at 1, while the cushion colours repeat after four: index 5
    /// is stage 6 and takes 5 % 4 = 1, the teal one.
    /// </summary>
    private static PathItem Item(PillowCarnivalRewards stage, int index) =>
        new(stage, index + 1, $"events/pillow-carnival/cushion-{Cushions[index % Cushions.Length]}", Hue.Purple);
}
