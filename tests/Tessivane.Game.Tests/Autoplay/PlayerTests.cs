using Tessivane.Tools.Autoplay;

namespace Tessivane.Tests;

public sealed class PlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(90021)]
    public void A_player_leaves_alone_what_takes_it_nowhere_and_moves_on_once_something_can(int seed)
    {
        using var game = new GameDriver().With(level: 8, stars: 3).StartHome();
        game.Restart(scene: SceneNames.Loading);
        Assert.Equal(SceneNames.Landing, game.FinishBoot());
        var play = game.Find<UILandingPage>().PlayButton;
        game.RunUntil(() => game.Host.CanTap(play));

        // With the play button taking no taps, the sound switches are all that is in reach, for over a minute.
        play.Interactable = false;
        var (player, sound) = (new Player(seed), (AudioManager.Instance.IsMusicOn, AudioManager.Instance.AreEffectsOn));

        var taps = Looks(player, game, looks: 400);
        Assert.Equal([2, 2], taps.GroupBy(tap => tap).Select(same => same.Count()));
        Assert.Equal(sound, (AudioManager.Instance.IsMusicOn, AudioManager.Instance.AreEffectsOn));

        play.Interactable = true;
        Assert.Contains(Looks(player, game, looks: 100), tap => tap.Contains("بازی", StringComparison.Ordinal));
        Assert.False(Scenes.IsLoaded(SceneNames.Landing));
    }

    private static List<string> Looks(Player player, GameDriver game, int looks)
    {
        var taps = new List<string>();
        for (var look = 0; look < looks && Scenes.IsLoaded(SceneNames.Landing); look++)
        {
            if (player.Decide() is Gesture.Touch touch)
            {
                taps.Add(touch.What);
                game.Host.Tap(touch.From);
            }

            game.Host.Step(Player.FramesBetweenLooks);
        }

        game.Run(1);
        return taps;
    }
}
