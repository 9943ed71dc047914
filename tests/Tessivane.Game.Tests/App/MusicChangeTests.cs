using Tessivane.Engine.Audio;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

/// <summary>A change of scene on a sound device of the machine's own, which plays on its own clock and waits for nothing.</summary>
public sealed class MusicChangeTests : IDisposable
{
    private readonly GameDriver _game = new(new HeadlessHost(audio: new LiveDevice()));

    public MusicChangeTests() => BareApp.Launch(_game);

    private static Speaker Music => AudioManager.Instance.MusicSource;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_music_plays_on_while_the_next_scenes_tune_is_still_being_mixed()
    {
        GameManager.Instance.OnSceneChanged!(SceneState.Story);
        AwaitMix("music/home");
        _game.Host.RunUntil(() => Music.Sound == "music/home");

        // The level's tune is mixed only once the test lets it, so the wait does not hang on how fast the machine mixes.
        var mixed = new TaskCompletionSource();
        Host.Current.Audio.MixTunesAfter(mixed.Task);
        GameManager.Instance.OnSceneChanged!(SceneState.Match);
        // Longer than the fade and the silence after it, which would otherwise have ended in the next tune.
        for (var frame = 0; frame < 3 * Host.StepsPerSecond; frame++)
        {
            _game.Host.Step();
            Assert.True(Host.Current.Audio.IsRendering("music/level"));
            Assert.Equal(("music/home", 1f), (Music.Sound, Music.Volume));
        }

        mixed.SetResult();
        AwaitMix("music/level");
        _game.Host.RunUntil(() => Music.Sound == "music/level");
    }

    private static void AwaitMix(string tune) =>
        Assert.True(SpinWait.SpinUntil(() => !Host.Current.Audio.IsRendering(tune), TimeSpan.FromMinutes(1)), $"{tune} was not mixed");

    private sealed class LiveDevice : IAudioDevice
    {
        public IVoice? Play(byte[] samples, float fromSeconds, bool loop, float volume) => new Voice();

        private sealed class Voice : IVoice
        {
            public float Volume { set { } }

            public bool IsPlaying { get; private set; } = true;

            public void Dispose() => IsPlaying = false;
        }
    }
}
