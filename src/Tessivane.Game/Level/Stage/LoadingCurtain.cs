/*
 * Draws two mirrored half-screen pictures apart or together, driven by one number, `_opening`,
 * which runs from 0 (shut) to 1 (drawn aside). The constructor ties the level manager's events to
 * `Pull` and `OnGameEnded`; `Pull` tweens the number and `Show` turns it into positions and
 * scales. At the end of a level the curtain shuts first, and then `LoadHome` runs as a routine
 * that reports progress to the loading bar.
 */
namespace Tessivane;

/// <summary>Opens when the level starts; closes when it ends, and takes the player home.</summary>
public sealed class LoadingCurtain : Canvas
{
    private const float AnimationDuration = 2;
    private const float DrawSeconds = 0.9f;

    private static readonly HostLocal<LoadingCurtain?> Local = new();

    private readonly LevelManager _manager;
    private readonly Picture _left = Half(0);
    private readonly Picture _right = Half(0.5f).Mirrored();
    private float _opening;
    private bool _leaving;

    public LoadingCurtain(LevelManager manager) : base(Layers.Curtain)
    {
        (_manager, Local.Value) = (manager, this);
        this.With(_left, _right);
        manager.OnGameStart += () => Pull(closed: false);
        manager.OnGameEnded += OnGameEnded;
        manager.OnExitToHomeNoPunish += OnGameEnded;
    }

    public static LoadingCurtain? Instance => Local.Value;

    /// <summary>Closes the curtain, or with false opens it, and calls back when it has had time to.</summary>
    public void SetCurtainClose(bool closed, Action? onComplete)
    {
        Pull(closed);
        // The callback waits 2 seconds while the halves take 0.9 to draw, so a shut curtain rests
        // for about 1.1 seconds before what follows.
        After(AnimationDuration, () => onComplete?.Invoke());
    }

    private static Picture Half(float from) => new("scenes/curtain-half", Fit.Stretch)
    {
        AnchorMin = new Vector2(from, 0), AnchorMax = new Vector2(from + 0.5f, 1), Margin = new Insets(0, -6),
    };

    private void Pull(bool closed)
    {
        // A pull may interrupt another: the old tween goes first, and the new one starts from the
        // current `_opening`, so the halves don't jump.
        this.KillTweens();
        (Visible, BlocksTouches) = (true, closed);
        Tweens.Value(this, () => _opening, closed ? 0 : 1, DrawSeconds, Show).Eased(Ease.InOutCubic).OnComplete(() => Visible = closed);
    }

    private void Show(float opening)
    {
        var gathered = 1 - 0.4f * opening;
        (_opening, _left.Scale, _right.Scale) = (opening, new Vector2(gathered, 1), new Vector2(-gathered, 1));
        // Fully open, each half has moved 0.82 of its width outwards and shrunk to 0.6; the right
        // one's negative scale keeps it mirrored.
        _left.X = -(_right.X = opening * _left.Width * 0.82f);
    }

    private void OnGameEnded(bool win)
    {
        if (_leaving)
            return;
        Stores.Preferences.SetInt(LevelManager.LevelInitiationKey, 0);
        if (_manager.IsEditorTest)
        {
            // A test from the editor stays in the level: the curtain shuts, then opens again, and
            // `_leaving` stays false so that this can repeat.
            SetCurtainClose(true, () => Pull(closed: false));
            return;
        }

        // Two events lead here, so this flag keeps the home scene from being loaded twice.
        _leaving = true;
        UiPageManager.Instance.ActivePage("LoadingBarUiPage");
        SetCurtainClose(true, () => StartRoutine(LoadHome()));
    }

    private static IEnumerator<Wait> LoadHome()
    {
        var load = Scenes.LoadAsync(SceneNames.Home);
        WalletOverlayUiPage.Instance?.SetRaycasterActive(true);
        while (load.Progress < 0.9f)
        {
            UiPageManager.Instance.OnLoadScene?.Invoke(load.Progress);
            yield return Wait.Frame;
        }

        UiPageManager.Instance.OnLoadScene?.Invoke(1);
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Story);
    }
}
