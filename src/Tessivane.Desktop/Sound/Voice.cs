using Microsoft.Xna.Framework.Audio;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Desktop.Sound;

/// <summary>A short sound that does not loop, played from a buffer of its own, which goes when the voice does.</summary>
internal sealed class Voice : IVoice
{
    private readonly SoundEffect _effect;
    private readonly SoundEffectInstance _instance;

    /// <param name="samples">The first <paramref name="count"/> bytes are what it plays, which the device copies at once.</param>
    public Voice(byte[] samples, int count, float volume)
    {
        _effect = new SoundEffect(samples, 0, count, SoundLibrary.SampleRate, AudioChannels.Stereo, 0, 0);
        _instance = _effect.CreateInstance();
        try
        {
            _instance.Volume = volume;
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
