/*
 * Plays sound effects in a headless game, some over looping music, and measures the recorded mix:
 * its peak, and how far the effects lift its loudness. The game plays into a StallingDevice, which
 * passes its calls on to a RecordingDevice. All of them share one VirtualTime, so a stall lets the
 * recording run on between two calls. Each test runs the game for two more seconds after its last
 * sound and only then takes the mix.
 */
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Measuring;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Headless;
using Tessivane.Engine.SceneLoading;

namespace Tessivane.Engine.Tests.Audio;

public sealed class MixGuardTests : IDisposable
{
    private const int Rate = SoundLibrary.SampleRate;
    private const string Music = "music/level";

    /// <summary>A big cascade's rounds, each what one frame of it can sound, the last with the applause and the win.</summary>
    private static readonly string[][] Cascade =
    [
        ["board/combo-bomb-rocket", "board/match-1", "board/break-stone", "board/break-glass", "board/goal"],
        ["board/match-2", "board/bomb", "board/rocket", "board/break-wood", "board/goal"],
        ["board/match-3", "board/combo-rainbow", "board/break-stone", "board/break-cloth", "board/goal"],
        ["board/match-8", "board/bomb", "board/break-glass", "board/goal-done", "board/applause", "board/win"],
    ];

    private readonly VirtualTime _time = new();
    private readonly RecordingDevice _device;
    private readonly StallingDevice _stalling;
    private readonly HeadlessHost _game;

    public MixGuardTests()
    {
        _device = new RecordingDevice(_time);
        _stalling = new StallingDevice(_device, _time);
        _game = new HeadlessHost(_time, audio: _stalling);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACascadeWithTheApplauseStandsOutOverTheMusicAndStaysUnderTheCeiling()
    {
        var (music, effects) = (Speaker(), Speaker());
        music.Play(Music, loop: true);
        _game.Run(2);
        // All sounds of a round start in the same frame, and four rounds of 0.4 seconds fill the
        // recording from 2 to 3.6 seconds.
        foreach (var round in Cascade)
        {
            Array.ForEach(round, sound => effects.PlayOnce(sound));
            _game.Run(0.4f);
        }

        _game.Run(2);

        var (left, right) = _device.Mix();

        // The lower bound makes a silent or very faint recording fail as well.
        Assert.InRange(LoudnessMeter.Measure(left, right, Rate).TruePeak, -12, -1);
        // The music is alone from 0.5 to 2 seconds, so the difference is what the cascade adds.
        Assert.InRange(Loudness(left, right, 2, 3.6) - Loudness(left, right, 0.5, 2), 4, 30);
    }

    // Each case is a cascade over the music, with something done to it once its second round has begun.
    [Theory]
    [InlineData("the music is switched on")]
    [InlineData("the effects are switched on")]
    [InlineData("the music starts")]
    [InlineData("the machine is busy")]
    public void TheMixStaysUnderTheCeilingWhatever(string happens)
    {
        // A speaker muted here is still told to play, so switching it on later brings it in
        // partway through its sounds.
        var (music, effects) = (Speaker(), Speaker());
        (music.Muted, effects.Muted) = (happens == "the music is switched on", happens == "the effects are switched on");
        if (happens != "the music starts")
            music.Play(Music, loop: true);
        _game.Run(2);
        var late = new Random(1);
        _stalling.Stalls = happens == "the machine is busy";
        for (var round = 0; round < Cascade.Length; round++)
        {
            Array.ForEach(Cascade[round], sound => effects.PlayOnce(sound));
            // At 60 frames a second, 24 frames make the same 0.4 seconds a round as in the test
            // above.
            for (var frame = 0; frame < 24; frame++)
            {
                // Eight of the 24 frames come late, by 20 to 119 ms, as the upper bound of Next is
                // exclusive. The fixed seed gives the same delays on every run.
                if (_stalling.Stalls && frame % 3 == 1)
                    _time.Advance(TimeSpan.FromMilliseconds(late.Next(20, 120)));
                _game.Step();
                // In the cases that muted nothing, this changes nothing.
                if (round == 1 && frame == 1)
                    (music.Muted, effects.Muted) = (false, false);
                if (round == 1 && frame == 1 && happens == "the music starts")
                    music.Play(Music, loop: true);
            }
        }

        _game.Run(2);

        var (left, right) = _device.Mix();
        Assert.InRange(LoudnessMeter.Measure(left, right, Rate).TruePeak, -12, MixGuard.CeilingDecibels);
    }

    [Fact]
    public void AnEffectWithRoomToSpareKeepsItsVolume()
    {
        Speaker().PlayOnce("board/bomb", volume: 0.9f);
        _game.Run(2);

        var (left, _) = _device.Mix();

        var rendered = Stores.Content.Sounds.Render("board/bomb");
        // The peak is scaled by the volume and brought from 16 bits to the range of the mix. The
        // cast to int keeps Math.Abs from overflowing on -32768.
        Assert.Equal(0.9 * rendered.Max(sample => Math.Abs((int)sample)) / short.MaxValue, left.Max(Math.Abs), 0.01);
    }

    private static double Loudness(float[] left, float[] right, double from, double to)
    {
        var (start, end) = ((int)(from * Rate), (int)(to * Rate));
        return LoudnessMeter.Measure(left[start..end], right[start..end], Rate).Integrated;
    }

    /// <summary>
    /// Each call makes a node and speaker of its own, so music and effects can be muted apart.
    /// </summary>
    private static Speaker Speaker() => Scenes.Persistent.Add(new Node()).With(new Speaker()).Get<Speaker>()!;

    /// <summary>
    /// A busy machine: the game's thread stops now and then between two of its calls to the device, for as long as the device
    /// takes to mix a stretch, which it mixes as the calls so far have left it.
    /// </summary>
    private sealed class StallingDevice(RecordingDevice device, VirtualTime time) : IAudioDevice
    {
        private readonly Random _random = new(2);

        public bool Stalls { get; set; }

        public bool KeepsGameTime => true;

        public IVoice? Play(byte[] samples, float fromSeconds, bool loop, float volume)
        {
            Stall();
            // The voice is wrapped so that later volume changes can stall too; a null from the
            // device is handed on as null.
            return device.Play(samples, fromSeconds, loop, volume) is { } voice ? new Voice(voice, this) : null;
        }

        /// <summary>
        /// Runs before the call is passed on, so the 21 ms are mixed without that call's effect.
        /// While stalls are on, about one call in three is held up.
        /// </summary>
        private void Stall()
        {
            if (Stalls && _random.Next(3) == 0)
                time.Advance(TimeSpan.FromMilliseconds(21));
        }

        private sealed class Voice(IVoice voice, StallingDevice device) : IVoice
        {
            public float Volume
            {
                set
                {
                    device.Stall();
                    voice.Volume = value;
                }
            }

            public bool IsPlaying => voice.IsPlaying;

            public void Dispose() => voice.Dispose();
        }
    }
}
