/*
 * Gathers the home's tagged canvases on waking and shows or hides them together, and owns the
 * loading spinner and the developers' panel, which share a canvas added here. A flag on
 * GameManager carries the curtain across scenes: LoadGamePlay sets it and closes the curtain, and
 * the next OnStart that finds it set opens the curtain and clears it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Server.SystemPages;

namespace Tessivane.Game.Home.Registry;

/// <summary>Switches the home's canvases on and off, and draws the curtains around the trip to a level.</summary>
public sealed class CanvasManager : Component
{
    public const string CanvasTag = "StoryCanvas";

    private readonly Picture _loading = new Picture("ui/spinner").Sized(160).Inactive();
    private readonly StoryPickerPanel _panel = new();
    private List<Canvas> _canvases = [];

    /// <summary>
    /// Remembers the last call of ActiveCanvas, not what is on screen; it is false until the first
    /// call, even if the canvases are visible.
    /// </summary>
    public bool IsCanvasesActive { get; private set; }

    /// <summary>The design choice in progress.</summary>
    public SelectionState? CurrentSelectionState { get; set; }

    public bool IsCanvasActive() => IsCanvasesActive;

    public void ActiveCanvas(bool active)
    {
        _canvases.ForEach(canvas => canvas.Visible = active);
        IsCanvasesActive = active;
    }

    public void LoadGamePlay()
    {
        ProfileHelper.SetLives(1, add: false, updateUI: true);
        GameManager.Instance.ShouldRunCurtainInFirstOfStoryBoard = true;
        UiPageManager.Instance.ActivePage(nameof(CloseCurtainUiPage));
    }

    public void ActiveLoading(bool active)
    {
        _loading.Active = active;
        Log.Info($"ActiveLoading {active} ");
        // A loop still running is stopped before the angle is reset, so repeated calls with true
        // do not stack turns and the spinner starts from 0 each time.
        _loading.KillTweens();
        _loading.Rotation = 0;
        if (active)
            _loading.RotateTo(350, 1).Looped();
    }

    public void TEST_GAME_OpenClosePanel() => _panel.Toggle();

    public void TEST_GAME_PickLevel() => _panel.PickLevel();

    public void TEST_GAME_PickScene() => _panel.PickScene();

    protected override void OnWake()
    {
        Node.Add(new Canvas(Layers.DevTools) { _loading, _panel.Anchored(Anchors.Top, 0, -160) });
        // Hidden canvases are included so that they can be shown later. The list is taken once, so
        // a tagged canvas added afterwards is not switched with the others.
        _canvases = Scenes.FindAll<Canvas>(includeInactive: true).FindAll(canvas => canvas.Tag == CanvasTag);
        if (GameManager.Instance.StartedFromLoadingPage)
            ActiveCanvas(false);
    }

    protected override void OnStart()
    {
        if (!GameManager.Instance.ShouldRunCurtainInFirstOfStoryBoard)
            return;
        UiPageManager.Instance.ActivePage(nameof(OpenCurtainUiPage));
        GameManager.Instance.ShouldRunCurtainInFirstOfStoryBoard = false;
    }
}
