using Microsoft.Xna.Framework.Audio;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Desktop.Sound;

/// <summary>A short sound, played from a buffer of its own, which goes when the voice does.</summary>
internal sealed class Voice : IVoice
{
    private readonly SoundEffect _effect;
    private readonly SoundEffectInstance _instance;

    /// <param name="start">In bytes. The device cannot seek, so a sound that starts part-way is given from there, and a loop with its beginning moved to its end.</param>
    public Voice(byte[] samples, int start, bool loop, float volume)
    {
        _effect = start == 0
            ? new SoundEffect(samples, SoundLibrary.SampleRate, AudioChannels.Stereo)
            : new SoundEffect([.. samples.AsSpan(start), .. loop ? samples.AsSpan(0, start) : []], SoundLibrary.SampleRate, AudioChannels.Stereo);
        _instance = _effect.CreateInstance();
        try
        {
            (_instance.IsLooped, _instance.Volume) = (loop, volume);
            _instance.Play();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public float Volume { set => _instance.Volume = value; }

    public bool IsPlaying => !_instance.IsDisposed && _instance.State == SoundState.Playing;

    public void Dispose()
    {
        _instance.Dispose();
        _effect.Dispose();
    }
}
