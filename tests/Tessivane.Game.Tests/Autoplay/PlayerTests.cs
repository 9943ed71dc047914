/*
 * Checks how the automatic player chooses its taps: it must give up on controls that lead nowhere,
 * go on when a way opens, and leave sound on when someone listens. The tests ask Player.Decide for
 * a gesture and step the game between looks. The first carries the touches out through Looks,
 * while the second only records them. Fixed seeds make the player's choices repeatable.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Tests.App;
using Tessivane.Tools.Autoplay;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Autoplay;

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
        // The button can be found before it can be tapped, so the test waits until it is in reach
        // before disabling it.
        game.RunUntil(() => game.Host.CanTap(play));

        // With the play button taking no taps, the sound switches are all that is in reach, for over a minute.
        play.Interactable = false;
        var (player, sound) = (new Player(seed), (AudioManager.Instance.IsMusicOn, AudioManager.Instance.AreEffectsOn));

        var taps = Looks(player, game, looks: 400);
        // Two different things are tapped twice each and then left alone for the rest of the 400
        // looks. An even number of taps on a switch puts it back, which the next check relies on.
        Assert.Equal([2, 2], taps.GroupBy(tap => tap).Select(same => same.Count()));
        Assert.Equal(sound, (AudioManager.Instance.IsMusicOn, AudioManager.Instance.AreEffectsOn));

        play.Interactable = true;
        Assert.Contains(Looks(player, game, looks: 100), tap => tap.Contains("بازی", StringComparison.Ordinal));
        Assert.False(Scenes.IsLoaded(SceneNames.Landing));
    }

    // With nothing it wants in reach, a player in a hurry taps whatever is there, and here only the switches are.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_player_whom_someone_listens_to_leaves_the_music_and_the_effects_on(bool listened, bool tapsASwitch)
    {
        using var game = BareApp.Start();
        Scenes.Active!.Root.Find<Canvas>()!
            .With(SettingSwitch.Music().Pinned(Anchors.Center, -100), SettingSwitch.Sound().Pinned(Anchors.Center, 100));
        var player = new Player(seed: 1, listened);
        var taps = new List<string>();
        for (var look = 0; look < 100; look++)
        {
            // The touch is noted but not carried out, so both switches stay as they were and
            // remain in reach for all 100 looks.
            if (player.Decide() is Gesture.Touch touch)
                taps.Add(touch.What);
            game.Host.Step();
        }

        Assert.Equal(tapsASwitch, taps.Exists(what =>
            what.Contains("icons/music", StringComparison.Ordinal) || what.Contains("icons/sound", StringComparison.Ordinal)));
    }

    private static List<string> Looks(Player player, GameDriver game, int looks)
    {
        var taps = new List<string>();
        // Stops early once the landing scene is gone, so the list holds only taps decided on while
        // it was loaded.
        for (var look = 0; look < looks && Scenes.IsLoaded(SceneNames.Landing); look++)
        {
            if (player.Decide() is Gesture.Touch touch)
            {
                taps.Add(touch.What);
                game.Host.Tap(touch.From);
            }

            game.Host.Step(Player.FramesBetweenLooks);
        }

        // Gives a scene change begun by the last tap a second to finish before the caller checks
        // which scenes are loaded.
        game.Run(1);
        return taps;
    }
}
