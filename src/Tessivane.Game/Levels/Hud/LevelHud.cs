using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Models;
using static Tessivane.Game.Levels.Stage.LevelLayout;

namespace Tessivane.Game.Levels.Hud;

/// <summary>
/// What stands around the board: goals and moves on the left, the helpers and the settings on the right of a wide window and
/// under the goals in a square one; in a tall window, the goals on the left and the helpers under the gear on the right of a
/// band above the board.
/// </summary>
public sealed class LevelHud : Canvas
{
    /// <summary>The width of the helpers' panel, and the height that the gear takes above it in a tall window.</summary>
    private const float HelpersWidth = 260, GearRoom = 132;

    private readonly UISettingsPanel _settings;
    private readonly Widget _helpers;
    private readonly Widget _added;
    private (bool Upright, bool Tall, float Scale)? _layout;

    public LevelHud(LevelManager manager) : base(Layers.Hud)
    {
        var hue = manager.CurrentLevel.Difficulty switch
        {
            LevelDifficulty.HARD_Purple => Hue.Purple,
            LevelDifficulty.SUPERHARD_Red => Hue.Red,
            _ => Hue.Teal,
        };
        var buttons = BoardContent.Assets.Helpers.OrderBy(helper => helper.UnlockLevel)
            .Select(helper => new UIHelperItem(manager, helper)).ToList();

        Objectives = Add(new UIObjectivePanel(manager, hue));
        _settings = Add(new UISettingsPanel(manager));
        Add(new HelperManager(manager, buttons));
        _helpers = Add(new Panel(gap: 22, hue) { buttons }.Padded(62, 64));
        var flights = Add(new GoalFlights(manager, Objectives));
        Add(new WinBanner(manager, Objectives, flights));
        _added = Add(new EventsAddedItemModel(manager));
        Arrange();

        manager.Run.OnGameWonProcessFinished += () => Visible = false;
        manager.OnGameEnded += _ => Visible |= manager.IsEditorTest;
    }

    public UIObjectivePanel Objectives { get; }

    protected override void OnStep() => Arrange();

    private void Arrange()
    {
        if (_layout == (IsUpright, IsTall, PanelScale))
            return;
        _layout = (IsUpright, IsTall, PanelScale);
        _settings.OpensRight = IsUpright && !IsTall;
        foreach (var panel in (Widget[])[Objectives, _settings, _helpers])
            panel.UniformScale = PanelScale;
        Objectives.SeatOnlooker(beside: IsTall);
        OverGoals(Objectives, -130);
        if (IsTall)
        {
            ArrangeBand(PanelScale);
            return;
        }

        Place(_added, Anchors.TopRight, -SideWidth / 2 + 30, -100, Anchors.Center);
        if (IsUpright)
        {
            Place(_helpers, Anchors.BottomLeft, ColumnMiddle, 230, Anchors.Bottom);
            Place(_settings, Anchors.BottomLeft, ColumnMiddle, 110, Anchors.Center);
            return;
        }

        Place(_settings, Anchors.BottomRight, -SideWidth / 2 + 30, 110, Anchors.Center);
        Place(_helpers, Anchors.Right, -SideWidth / 2 + 30, 30, Anchors.Center);
    }

    /// <summary>The helpers stand under the gear at the right of the band, and what an event's items add shows beside them.</summary>
    private void ArrangeBand(float scale)
    {
        var middle = -Rim - HelpersWidth / 2 * scale;
        Place(_settings, Anchors.TopRight, middle, -Rim, Anchors.Top);
        Place(_helpers, Anchors.TopRight, middle, -Rim - (GearRoom * scale), Anchors.Top);
        Place(_added, Anchors.TopRight, middle - HelpersWidth * scale, -100, Anchors.Center);
    }
}
