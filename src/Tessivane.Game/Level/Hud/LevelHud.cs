namespace Tessivane;

/// <summary>What stands around the board: goals and moves on the left, helpers and the settings on the right.</summary>
public sealed class LevelHud : Canvas
{
    /// <summary>The room that the board leaves on each side.</summary>
    public const float SideWidth = 410;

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

        Objectives = Add(new UIObjectivePanel(manager, hue).Pinned(Anchors.Left, SideWidth / 2 + 12, -130));
        Add(new UISettingsPanel(manager).Pinned(Anchors.BottomRight, -SideWidth / 2 + 30, 110));
        Add(new HelperManager(manager, buttons));
        Add(new Panel(gap: 22, hue) { buttons }.Padded(62, 64).Pinned(Anchors.Right, -SideWidth / 2 + 30, 30));
        var flights = Add(new GoalFlights(manager, Objectives));
        Add(new WinBanner(manager, Objectives, flights));
        Add(new EventsAddedItemModel(manager).Pinned(Anchors.TopRight, -SideWidth / 2 + 30, -100));

        manager.Run.OnGameWonProcessFinished += () => Visible = false;
        manager.OnGameEnded += _ => Visible |= manager.IsEditorTest;
    }

    public UIObjectivePanel Objectives { get; }
}
