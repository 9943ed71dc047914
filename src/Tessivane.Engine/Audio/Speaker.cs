/*
 * Plays one replaceable main sound and overlapping one-off sounds through the host's audio output.
 * Play and PlayOnce ask for samples and start a voice in a callback once they are rendered, so
 * state may change in between. Volume, mute and pause meet in one gain, which Adjust passes on to
 * the main voice only.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;

namespace Tessivane.Engine.Audio;

/// <summary>Plays one main sound, such as music, and any number of one-off sounds over it.</summary>
public sealed class Speaker : Component
{
    private readonly Dictionary<string, long> _lastPlayed = [];
    private IVoice? _voice;
    private int _playCount;
    private double _startedAt;
    private float _length;
    private bool _paused;

    /// <summary>The key of the main sound.</summary>
    public string? Sound { get; private set; }

    public bool Loop { get; private set; }

    public float Volume { get; set => Adjust(ref field, value); } = 1;

    public bool Muted { get; set => Adjust(ref field, value); }

    /// <summary>
    /// Judged by the clock, not the voice, so it already holds while the sound is still being
    /// rendered.
    /// </summary>
    public bool IsPlaying => Sound is not null && (Loop || Clock.Elapsed - _startedAt < _length);

    /// <summary>Seconds into the main sound.</summary>
    public float Time => IsPlaying ? (float)((Clock.Elapsed - _startedAt) % _length) : 0;

    private static AudioOutput Output => Host.Current.Audio;

    private float Gain => Muted || _paused ? 0 : Math.Clamp(Volume, 0, 1);

    public void Play(string key, bool loop = false, float fromSeconds = 0)
    {
        Stop();
        if (!Output.Begin(key, !Muted))
            return;

        (Sound, Loop, _length, _startedAt) = (key, loop, Stores.Content.Sounds.LengthOf(key), Clock.Elapsed - fromSeconds);
        // Stop raises the count, so a callback left from an earlier Play finds a different number
        // and starts nothing.
        var play = _playCount;
        Output.WhenRendered(key, isTune: true, sound =>
        {
            // The start wraps round the length: 65 seconds into a 60-second sound begins at 5.
            if (play == _playCount)
                _voice = Output.Start(key, sound, fromSeconds % _length, loop, Gain, main: true);
        }).Forget();
    }

    /// <summary>One sound asked for twice in a frame plays once: twice would only be louder.</summary>
    public void PlayOnce(string key, float volume = 1)
    {
        if (_lastPlayed.GetValueOrDefault(key, -1) == Clock.Frame || !Output.Begin(key, !Muted) || Muted)
            return;

        _lastPlayed[key] = Clock.Frame;
        // Gain is read when the samples are ready; later changes do not reach this voice.
        Output.WhenRendered(key, isTune: false, sound => Output.Start(key, sound, 0, loop: false, Gain * volume, main: false)).Forget();
    }

    public void Stop()
    {
        _voice?.Dispose();
        (_voice, Sound) = (null, null);
        _playCount++;
        Output.LetGoOfTunes();
    }

    protected override void OnAppPause(bool paused) => Adjust(ref _paused, paused);

    protected override void OnDisable() => Stop();

    private void Adjust<T>(ref T setting, T value)
    {
        // Stored first, because Gain reads the setting back.
        setting = value;
        if (_voice is { IsPlaying: true })
            _voice.Volume = Gain;
    }
}
