/*
 * Runs the film under a black shade and then hands over to the story by unloading its own scene.
 * StartIntro fades the shade out and starts the film; its end and a confirmed skip both lead to
 * JumpToStoryScene.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Server.Boot;

/// <summary>A first run's opening. It lies under the loading screen until <see cref="StartIntro"/>. Two taps skip it.</summary>
public sealed class UIIntroPage : Canvas
{
    private const float SecondTapSeconds = 4;

    private readonly IntroFilm _film = new();
    /// <summary>
    /// Lies over the rest of the page, so it must let touches through to the skip button.
    /// </summary>
    private readonly Shade _backgroundImage = new(Color.Black) { Touchable = false };
    private readonly Label _skipText = new("رد کردن", Styles.Caption);
    /// <summary>
    /// Runs while a first tap still counts, and restores the label when it ends.
    /// </summary>
    private Routine? _armed;
    private bool _loadStarted;

    public UIIntroPage() : base(Layers.Boot - 1)
    {
        SkipButton.Add(new Row(gap: 12) { _skipText, new Picture("icons/skip").Sized(52).Mirrored() }
            .OnChip(76).Anchored(Anchors.TopLeft, 36, -32));
        SkipButton.Clicked += OnTap;
        this.With(_film, SkipButton, _backgroundImage);
    }

    public Button SkipButton { get; } = Buttons.Anywhere().Inactive();

    public void StartIntro() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        var film = StartRoutine(_film.Play());
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Intro);
        _backgroundImage.FadeTo(0, 1);
        yield return Wait.Seconds(2);
        SkipButton.Active = true;
        yield return film;
        JumpToStoryScene();
    }

    private void OnTap()
    {
        // A second tap 3 seconds after the first skips; one after 5 seconds finds the routine done
        // and only arms it again.
        if (_armed is { IsDone: false })
        {
            JumpToStoryScene();
            return;
        }

        var resting = _skipText.Text;
        _skipText.Text = "برای رد کردن دوباره بزن";
        _armed = After(SecondTapSeconds, () => _skipText.Text = resting);
    }

    private void JumpToStoryScene()
    {
        // The film goes on during the fade after a skip, so its end may arrive here too; only the
        // first call counts.
        if (_loadStarted)
            return;
        (_loadStarted, SkipButton.Active) = (true, false);
        _backgroundImage.FadeTo(1, 0.5f);
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Story);
        // Waits out the half-second fade, so the scene goes only when the screen is black.
        After(0.5f, () => Scenes.Unload(SceneNames.Intro));
    }
}
