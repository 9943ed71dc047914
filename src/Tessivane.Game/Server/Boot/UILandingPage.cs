/*
 * Shows the logo, a play button and the sound switches, and leads into the story when play is
 * pressed. The buttons are built below the screen and stay there until Begin, which the loading
 * screen calls at the end of its hand-over, brings them in one after another. Pressing play fades
 * the page out and unloads its scene.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Server.Settings;

namespace Tessivane.Game.Server.Boot;

/// <summary>The title screen of a returning player. It lies under the loading screen until <see cref="Begin"/>.</summary>
public sealed class UILandingPage : Canvas
{
    /// <summary>
    /// The starting height of the play button and the switches; Begin moves both to 0.
    /// </summary>
    private const float BelowScreen = -500;

    private static readonly ParticleStyle Glints = new("economy/sparkle")
    {
        Rate = 5,
        Life = new(1, 2),
        Speed = new(5, 25),
        Size = new(30, 70),
        Area = new(1700, 900),
        Fade = (0.4f, 0.5f),
    };

    private readonly Logo _logo = new Logo(820).Pinned(Anchors.Top, 0, -210);
    private readonly Row _settingsContainer =
        new Row(gap: 16) { SettingSwitch.Music(), SettingSwitch.Sound() }.OnChip(140).Padded(0, 14).At(0, BelowScreen);

    public UILandingPage() : base(Layers.Boot - 1)
    {
        Add(new Widget
        {
            new Picture("scenes/landing", Fit.Cover).Filling(),
            new Particles(Glints),
            _logo,
            new Widget { PlayButton }.Anchored(Anchors.Bottom, 0, 60),
            new Widget { _settingsContainer }.Anchored(Anchors.BottomRight, -40, 40),
        }.Filling().Blocking());
        PlayButton.Clicked += OnPlayButtonClicked;
    }

    public TextButton PlayButton { get; } = Buttons.Primary("بازی", 170).Wide(520).At(0, BelowScreen);

    public void Begin()
    {
        _logo.Scaled(0.6f).ScaleTo(1, 1.2f).Eased(Ease.OutElastic);
        _logo.Bob(-14, 2);
        // Rises from second 2 to 3, and the endless pulse starts at 4, after the button has
        // settled.
        PlayButton.MoveYTo(0, 1).Eased(Ease.OutBack).Delayed(2);
        PlayButton.ScaleTo(1.1f, 0.9f).Eased(Ease.InOutBack).Delayed(4).Looped(mode: LoopMode.BackAndForth);
        // Arrives at second 3, together with the play button.
        _settingsContainer.MoveYTo(0, 0.5f).Eased(Ease.OutBack).Delayed(2.5f);
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Landing);
    }

    /// <summary>
    /// Disables the button first, so a second click can't unload the scene twice, and keeps it from
    /// turning grey during the fade.
    /// </summary>
    private void OnPlayButtonClicked()
    {
        (PlayButton.GreysOut, PlayButton.Interactable) = (false, false);
        // Runs from 0.2 to 0.5 seconds, ending just as the scene is unloaded.
        this.FadeTo(0, 0.3f).Delayed(0.2f);
        After(0.5f, () => Scenes.Unload(SceneNames.Landing));
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Story);
    }
}
