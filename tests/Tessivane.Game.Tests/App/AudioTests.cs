/*
 * Checks which music and sounds the app plays as scenes, pages and switches change. Each test runs
 * on a BareApp game with two empty pages, and Enter announces a scene by calling OnSceneChanged
 * without loading one. Results are read from the music speaker or from the host's list of played
 * sounds, which lasts through a restart.
 */
using Tessivane.Engine.Audio;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class AudioTests : IDisposable
{
    private readonly GameDriver _game = BareApp.Start(new TestPage("a"), new TestPage("b"));

    private static Speaker Music => AudioManager.Instance.MusicSource;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_home_music_goes_on_where_it_was_however_many_levels_are_played()
    {
        Enter(SceneState.Story, 10);
        Enter(SceneState.Match, 20);
        Assert.Equal("music/level", Music.Sound);
        _game.Profile.Level.CurrentLevelId = 7;
        Enter(SceneState.Match, 3);
        Assert.Equal("music/level-2", Music.Sound);
        Enter(SceneState.Story, 2.1f);
        Assert.Equal(("music/home", 1), (Music.Sound, Music.Volume));
        // The levels took 23 seconds, yet the home music is near 11: it kept its place. Had it
        // started over, it could be at most 2.1 seconds in.
        Assert.InRange(Music.Time, 10.8f, 11.2f);
    }

    [Fact]
    public void The_next_scenes_music_comes_on_the_clock_however_slowly_the_frames_come()
    {
        Enter(SceneState.Story, 10);
        GameManager.Instance.OnSceneChanged!(SceneState.Match);
        var (faded, started) = ((DateTimeOffset?)null, (DateTimeOffset?)null);
        // Stops at 200 frames, so music that does not start fails the test and does not hang it.
        for (var frame = 0; frame < 200 && started is null; frame++)
        {
            // A busy machine, building the next scene: a frame every third of a second.
            _game.Host.Time.Advance(TimeSpan.FromSeconds(0.3));
            _game.Host.Step();
            // Each time is kept from the first frame that shows the change.
            faded ??= Music.Volume == 0 ? _game.Host.Time.GetUtcNow() : null;
            started ??= Music.Sound == "music/level" ? _game.Host.Time.GetUtcNow() : null;
        }

        // The wait is 0.9 seconds of clock time. A frame can notice its end up to 0.3 late, and
        // 0.02 is left to spare. If either moment was missed, NaN fails the range.
        Assert.InRange((started - faded)?.TotalSeconds ?? double.NaN, 0.9, 0.9 + 0.32);
    }

    [Fact]
    public void The_switches_are_on_at_first_and_apply_from_launch()
    {
        AudioManager.Instance.PlaySoundEffect(BakeOffSFX.winThePrize);
        (AudioManager.Instance.IsMusicOn, AudioManager.Instance.AreEffectsOn) = (false, false);
        // The restart builds a new AudioManager, so the switches have to come from what was saved.
        BareApp.Restart(_game);
        AudioManager.Play("ui/coin");
        AudioManager.Instance.PlaySoundEffect(TreasureHunterSFX.Winning);
        Enter(SceneState.Landing, 1);
        // The sound from before the switches went off is the whole list.
        Assert.Equal(["events/prize"], _game.Host.PlayedSounds);
    }

    [Fact]
    public void Pages_that_change_together_make_one_sound()
    {
        UiPageManager.Instance.ActivePage("a");
        UiPageManager.Instance.ActivePage("b");
        _game.Run(1);
        // Closing the upper page changes what is shown beneath it too, but one closing sound is
        // expected.
        UiPageManager.Instance.TopPage!.ClosePage();
        _game.Run(1);
        Assert.Equal(["ui/popup-open", "ui/popup-close"], _game.Host.PlayedSounds);
    }

    private void Enter(SceneState state, float seconds)
    {
        GameManager.Instance.OnSceneChanged!(state);
        _game.Run(seconds);
    }
}
