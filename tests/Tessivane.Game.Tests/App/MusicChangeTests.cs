using System.Diagnostics;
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
        var watch = Stopwatch.StartNew();
        while (Music.Sound != "music/home" && watch.Elapsed < TimeSpan.FromMinutes(1))
            _game.Host.Step();
        GameManager.Instance.OnSceneChanged!(SceneState.Match);
        var mixing = 0;
        while (Music.Sound != "music/level" && watch.Elapsed < TimeSpan.FromMinutes(1))
        {
            _game.Host.Step();
            if (!Host.Current.Audio.IsRendering("music/level"))
                continue;
            Assert.Equal(("music/home", 1f), (Music.Sound, Music.Volume));
            mixing++;
        }

        Assert.Equal("music/level", Music.Sound);
        // Longer than the fade, which would otherwise have ended in silence.
        Assert.InRange(mixing, 13, int.MaxValue);
    }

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
