/*
 * Lays out the goals panel: the portrait, the level's header, the moves counter and a plate shared
 * by goals and coins. Sizes depend on how many goals the level has. The constructor calls Build
 * once, after it has made the nodes that Build places.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Levels.Hud;

public sealed partial class UIObjectivePanel
{
    private readonly Picture _onlooker = new(Calm);
    private readonly Label _coinsCount = new("0", Styles.Title.Sized(64));
    /// <summary>
    /// This and the coins' column are null until Build runs; ShowCoins then swaps which of them is
    /// active.
    /// </summary>
    private Widget _objectivesParent = null!;
    private Widget _coinsParent = null!;

    private const float OnlookerAbove = 156;
    private static readonly Vector2 OnlookerBeside = new(150, -200);

    /// <summary>
    /// More goals get smaller icons: 3 goals give 98 and 5 give 72. It reads the run, which must be
    /// set first.
    /// </summary>
    private float ItemSize => _run.Level.Objectives.Count switch { 1 => 160, 2 => 108, <= 4 => 98, _ => 72 };

    /// <summary>
    /// Needs the goal items and the moves counter to exist. Five goals go in three columns, and
    /// three items 82 wide with two gaps of 10 take 266.
    /// </summary>
    private void Build(Hue hue)
    {
        var level = $"مرحله {Numbers.Plain(ProfileHelper.Profile.Level.LevelNumber)}";
        this.Wide(372).Padded(new Insets(66, 48, 54, 48)).With(
            _onlooker.Tall(340).Mirrored().Pinned(Anchors.Top, 0, OnlookerAbove),
            new Picture(hue.Art("header"), Fit.Stretch)
            {
                new Label(level, Styles.Title.Sized(42).Outlined(hue.Ink())) { MaxLines = 1 }.Wide(260).Pinned(Anchors.Center, 0, -10),
            }.Sized(396, 128).Pinned(Anchors.Top, 0, 4),
            Moves,
            new Widget
            {
                (_objectivesParent = new Grid(_objectiveItems.Count > 4 ? 3 : 2, gap: 10) { Items }),
                (_coinsParent = new Column { CoinsIcon.Sized(130), _coinsCount }.Inactive()),
            }.OnPlate(Palette.Lapis).Tall(_objectiveItems.Count > 2 ? 316 : 250).FullWidth());
    }
}
