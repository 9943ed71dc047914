/*
 * Lets a tester pick a level number and play that level in the game's own level scene. The form's
 * buttons and field keep _levelNumber current; StartLevel loads the level, stores it as the
 * GameManager's TrialLevel and enters the scene. OnStart has moved the loader under the persistent
 * node, so it is still there when OnSceneLoaded runs: the level scene swaps the form for the back
 * button, and a scene of another name clears the trial and destroys the loader.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Models;
using static Tessivane.Game.DevTools.DevKit;

namespace Tessivane.Game.DevTools.SceneTools;

/// <summary>Starts any level as a trial. It outlives its scene, to hand the level over and to offer the way back.</summary>
public sealed class TestLevelLoader : Canvas
{
    private const string SelectedLevelKey = "SelectedLevel";

    private readonly FullPage _form;
    private readonly TextButton _back;
    private readonly Spinner _loadingImage = new Spinner(90).Inactive();
    private int _levelNumber;

    public TestLevelLoader() : base(Layers.Boot)
    {
        _form = Add(TestScenes.Frame(
            "Level loader",
            Line(Button("−", DecrementLevelText), LevelInput, Button("+", IncrementLevelText)),
            Line(Button("Start level", StartLevel, Hue.Green), _loadingImage)));
        _back = Add(Button("Other level", () => Scenes.Load(TestScenes.LevelLoader), Hue.Purple).Inactive());
        _back.Anchored(Anchors.Bottom, -240, 4);
        LevelInput.Changed += OnEndEdit;
    }

    public TextField LevelInput { get; } = Field(240);

    public Level? ActiveLevel { get; private set; }

    protected override void OnStart()
    {
        SetParent(Scenes.Persistent);
        Scenes.Loaded += OnSceneLoaded;
        ShowNumber(Stores.Preferences.GetInt(SelectedLevelKey, fallback: 1));
    }

    private void IncrementLevelText() => ShowNumber(_levelNumber + 1);

    private void DecrementLevelText() => ShowNumber(_levelNumber - 1);

    private void ShowNumber(int number) => LevelInput.Text = Numbers.Plain(_levelNumber = number);

    /// <summary>
    /// Blank text counts as 0, which StartLevel refuses; text that does not parse keeps the last
    /// number.
    /// </summary>
    private void OnEndEdit(string value) => _levelNumber = string.IsNullOrWhiteSpace(value) ? 0 : Numbers.Parse(value) ?? _levelNumber;

    private void StartLevel()
    {
        // The spinner doubles as the mark that a load is under way, so a second press does
        // nothing.
        if (_levelNumber <= 0 || _loadingImage.Active)
            return;
        Stores.Preferences.SetInt(SelectedLevelKey, _levelNumber);
        try
        {
            // The level is loaded before the spinner starts, so a failure changes no trial and
            // leaves the form ready for another number.
            GameManager.Instance.TrialLevel = ActiveLevel = BoardContent.LoadLevel(_levelNumber);
            _loadingImage.Active = true;
            TestScenes.Enter(SceneNames.Level);
        }
        catch (Exception error) when (error is ContentException or BoardContentException)
        {
            Log.Warning(error.Message);
            UIFloatingMessagePage.Show("That level cannot be loaded");
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        (_form.Active, _back.Active) = (false, true);
        if (scene.Name == SceneNames.Level)
            return;
        GameManager.Instance.TrialLevel = null;
        // Scenes.Loaded would otherwise go on calling the destroyed loader.
        Scenes.Loaded -= OnSceneLoaded;
        Destroy();
    }
}
