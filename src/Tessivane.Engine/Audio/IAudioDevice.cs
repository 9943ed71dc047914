namespace Tessivane.Engine;

public interface IAudioDevice
{
    /// <param name="samples">Interleaved stereo at <see cref="SoundLibrary.SampleRate"/>; the same array each time for one sound.</param>
    /// <returns>None when the device has no voice free.</returns>
    IVoice? Play(short[] samples, float fromSeconds, bool loop, float volume);

    /// <summary>
    /// Whether the device plays on the game's own clock, as a recording does. Each sound then starts in the very frame that asks
    /// for it, however long it takes to render, so that the same play always gives the same mix.
    /// </summary>
    bool KeepsGameTime => false;
}
