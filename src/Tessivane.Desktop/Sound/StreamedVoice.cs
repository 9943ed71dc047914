using Microsoft.Xna.Framework.Audio;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Desktop.Sound;

/// <summary>
/// A long sound, such as music, handed to the device a second at a time from the game's own samples, so that the device holds a
/// few seconds of it and never a copy of the whole.
/// </summary>
internal sealed class StreamedVoice : IVoice
{
    private const int FrameBytes = 4;
    private const int ChunkBytes = SoundLibrary.SampleRate * FrameBytes;

    /// <summary>
    /// Chunks kept queued: seconds that the main thread may stall before the music would break off, since the device asks for more
    /// on it. A busy machine has stalled it for nearly five seconds while the game boots.
    /// </summary>
    private const int Queued = 8;

    private readonly DynamicSoundEffectInstance _instance = new(SoundLibrary.SampleRate, AudioChannels.Stereo);
    private readonly byte[] _chunk = new byte[ChunkBytes];
    private readonly SampleReader _samples;
    private float _volume;

    public StreamedVoice(SampleReader samples, float volume)
    {
        _samples = samples;
        try
        {
            _instance.BufferNeeded += Feed;
            Feed(this, EventArgs.Empty);
            Volume = volume;
            _instance.Play();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public float Volume
    {
        set => _instance.Volume = _volume = value;
    }

    public bool IsPlaying =>
        !_instance.IsDisposed && _instance.State == SoundState.Playing && (!_samples.IsDone || _instance.PendingBufferCount > 0);

    /// <summary>Applies the master volume, which reaches streams only when their own volume is set.</summary>
    public void Refresh() => Volume = _volume;

    public void Dispose()
    {
        _instance.BufferNeeded -= Feed;
        _instance.Dispose();
    }

    private void Feed(object? sender, EventArgs e)
    {
        while (!_instance.IsDisposed && !_samples.IsDone && _instance.PendingBufferCount < Queued)
            _instance.SubmitBuffer(_chunk, 0, _samples.Read(_chunk));
    }
}
