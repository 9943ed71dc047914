using Microsoft.Xna.Framework.Audio;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Desktop.Sound;

internal sealed class SoundDevice : IAudioDevice
{
    private const int BytesPerFrame = 4;

    /// <summary>A sound this long or longer, such as music, is streamed: in a buffer of its own it would hold megabytes while it plays.</summary>
    private const double StreamedSeconds = 10;

    private readonly List<StreamedVoice> _streams = [];

    /// <summary>Streams are not among the instances that the master volume reaches, so they are given it anew.</summary>
    public bool Muted
    {
        set
        {
            SoundEffect.MasterVolume = value ? 0 : 1;
            _streams.RemoveAll(stream => !stream.IsPlaying);
            _streams.ForEach(stream => stream.Refresh());
        }
    }

    /// <summary>None when the machine has no sound device; the game then plays in silence.</summary>
    public static SoundDevice? Open()
    {
        AlsaMessages.Silence();
        try
        {
            SoundEffect.Initialize();
            return new SoundDevice { Muted = false };
        }
        catch (NoAudioHardwareException)
        {
            Console.Error.WriteLine("No sound device was found, so the game is silent.");
            return null;
        }
        catch (Exception error) when (error is DllNotFoundException or TypeInitializationException)
        {
            Console.Error.WriteLine($"The sound library could not be loaded ({error.Message}), so the game is silent.");
            return null;
        }
    }

    /// <remarks>
    /// The game holds the samples, so the device holds a sound only while it plays: an effect as one buffer of its own, and a long
    /// sound, such as music, a few seconds at a time.
    /// </remarks>
    public IVoice? Play(byte[] samples, float fromSeconds, bool loop, float volume)
    {
        var start = Math.Min((int)(fromSeconds * SoundLibrary.SampleRate), samples.Length / BytesPerFrame - 1) * BytesPerFrame;
        try
        {
            if (samples.Length < StreamedSeconds * SoundLibrary.SampleRate * BytesPerFrame)
                return new Voice(samples, start, loop, volume);

            var stream = new StreamedVoice(samples, start, loop, volume);
            _streams.RemoveAll(playing => !playing.IsPlaying);
            _streams.Add(stream);
            return stream;
        }
        catch (InstancePlayLimitException)
        {
            return null;
        }
    }
}
