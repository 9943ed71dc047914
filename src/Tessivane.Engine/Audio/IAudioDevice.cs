using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Engine.Audio;

public interface IAudioDevice
{
    /// <param name="samples">
    /// Interleaved stereo at <see cref="SoundLibrary.SampleRate"/>, 16 bits each in the machine's byte order. The game holds them,
    /// so the device keeps its own copy only as long as the voice plays.
    /// </param>
    /// <returns>None when the device has no voice free.</returns>
    IVoice? Play(byte[] samples, float fromSeconds, bool loop, float volume);

    /// <summary>
    /// Whether the device plays on the game's own clock, as a recording does. Each sound then starts in the very frame that asks
    /// for it, however long it takes to render, so that the same play always gives the same mix.
    /// </summary>
    bool KeepsGameTime => false;
}
