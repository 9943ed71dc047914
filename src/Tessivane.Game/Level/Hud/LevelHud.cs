/*
 * Assembles the level's panels and places them for the shape of the window. The constructor
 * creates each part from the shared LevelManager, with the objectives panel ahead of the flights
 * and the banner that take it. Arrange then runs at once and on each step, but moves things only
 * when the window turns upright or back.
 */
using static Tessivane.LevelLayout;

namespace Tessivane;

/// <summary>
/// What stands around the board: goals and moves on the left, the helpers and the settings on the right of a wide window and
/// under the goals in an upright one.
/// </summary>
public sealed class LevelHud : Canvas
{
    private readonly UISettingsPanel _settings;
    private readonly Widget _helpers;
    /// <summary>
    /// Null before the first Arrange, so that it matches neither shape and the first call always
    /// places the panels.
    /// </summary>
    private bool? _upright;

    public LevelHud(LevelManager manager) : base(Layers.Hud)
    {
        var hue = manager.CurrentLevel.Difficulty switch
        {
            LevelDifficulty.HARD_Purple => Hue.Purple,
            LevelDifficulty.SUPERHARD_Red => Hue.Red,
            _ => Hue.Teal,
        };
        // ToList matters: HelperManager and the panel must get the same buttons, and a lazy query
        // would create a new set for each.
        var buttons = BoardContent.Assets.Helpers.OrderBy(helper => helper.UnlockLevel)
            .Select(helper => new UIHelperItem(manager, helper)).ToList();

        Objectives = Add(new UIObjectivePanel(manager, hue));
        _settings = Add(new UISettingsPanel(manager));
        Add(new HelperManager(manager, buttons));
        _helpers = Add(new Panel(gap: 22, hue) { buttons }.Padded(62, 64));
        var flights = Add(new GoalFlights(manager, Objectives));
        Add(new WinBanner(manager, Objectives, flights));
        Add(new EventsAddedItemModel(manager).Pinned(Anchors.TopRight, -SideWidth / 2 + 30, -100));
        Arrange();

        manager.Run.OnGameWonProcessFinished += () => Visible = false;
        // Brings the panels back when an editor test ends; otherwise leaves them as they are.
        manager.OnGameEnded += _ => Visible |= manager.IsEditorTest;
    }

    public UIObjectivePanel Objectives { get; }

    protected override void OnStep() => Arrange();

    private void Arrange()
    {
        if (_upright == IsUpright)
            return;
        _upright = _settings.OpensRight = IsUpright;
        OverGoals(Objectives, -130);
        if (IsUpright)
        {
            Place(_helpers, Anchors.BottomLeft, ColumnMiddle, 230, Anchors.Bottom);
            Place(_settings, Anchors.BottomLeft, ColumnMiddle, 110, Anchors.Center);
            return;
        }

        // Half of SideWidth less 30 puts the middle 175 in from the right edge.
        Place(_settings, Anchors.BottomRight, -SideWidth / 2 + 30, 110, Anchors.Center);
        Place(_helpers, Anchors.Right, -SideWidth / 2 + 30, 30, Anchors.Center);
    }
}
