/*
 * Drives a whole game through its launch options and checks how they change play: a scaled clock,
 * the instant mode and the editor's key. Each test builds its own driver, sets the options before
 * the level or home starts, then reads the game's state back.
 */
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.DevTools;

public sealed class TestSwitchTests
{
    [Fact]
    public void AFastLaunchPlaysTheTrialLevelWithNoTutorialAndNoPrize()
    {
        // At a time scale of 4, the 2 seconds run below must move the clock by 2 × 4 = 8.
        using var game = new GameDriver { Options = new() { TimeScale = 4 } }.With(level: 20).StartLevel().WaitForBoard();
        var started = Clock.Elapsed;
        game.Run(2);
        Assert.Equal(8, Clock.Elapsed - started, 3);
        Assert.Equal(("Level1", true), (game.LevelManager.CurrentLevel.Name, game.LevelManager.IsEditorTest));
        Assert.NotEmpty(game.LevelManager.CurrentLevel.TutorialData);
        Assert.False(game.Find<UITutorialPopup>().IsShowing);

        game.WinLevel();
        game.Run(5);
        Assert.Equal((0, 0), (game.Wallet.StarsCount, game.Wallet.CoinCount));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyAnAutomatedRunCanBeInstant(int timeScale, bool isInstant)
    {
        using var game = new GameDriver { Options = new() { TimeScale = timeScale } };
        // The flag is set in both cases, but at scale 1 it must read false again once the level
        // has started.
        game.With(_ => GameManager.IsInstantAutomatedTest = true).StartLevel();
        // A 3-second delay can be over after one step in instant mode alone.
        var tween = Tweens.After(3, null);
        game.Host.Step();
        Assert.Equal((isInstant, isInstant), (GameManager.IsInstantAutomatedTest, !tween.IsPlaying));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheEditorsKeyForgetsTheTutorials(bool inEditor, int remembered)
    {
        using var game = new GameDriver { Options = new() { InEditor = inEditor } };
        game.With(profile => profile.Wallet.TutorialsDone = ["shop"]).StartHome().Host.Press(Key.H);
        Assert.Equal(remembered, game.Wallet.TutorialsDone.Count);
    }
}
