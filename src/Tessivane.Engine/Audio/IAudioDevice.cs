namespace Tessivane.Engine;

public interface IAudioDevice
{
    /// <param name="samples">Interleaved stereo at <see cref="SoundLibrary.SampleRate"/>; the same array each time for one sound.</param>
    /// <returns>None when the device has no voice free.</returns>
    IVoice? Play(short[] samples, float fromSeconds, bool loop, float volume);
}
