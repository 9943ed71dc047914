using Microsoft.Xna.Framework.Audio;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Desktop.Sound;

internal sealed class SoundDevice : IAudioDevice
{
    private const int BytesPerFrame = 4;

    /// <summary>A sound this long or longer, such as music, is streamed: in a buffer of its own it would hold megabytes while it plays.</summary>
    private const double StreamedSeconds = 10;

    /// <summary>
    /// Silence that every voice begins with, 3 ms of it. The device eases a change to a playing voice's volume in over the first
    /// frames that it mixes after the change (64 of its own), but a voice that it starts sounds at full from its first frame. A
    /// sound that starts as the mix turns the others down to make room for it would meet them at their old volume for a moment,
    /// and its attack would stand above the ceiling; after the lead they are down.
    /// </summary>
    internal const int LeadFrames = 3 * SoundLibrary.SampleRate / 1000;

    private readonly List<StreamedVoice> _streams = [];

    /// <summary>Where an effect is made up before the device copies it: the game's own samples have no room for the lead.</summary>
    private byte[] _buffer = [];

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
    /// sound, such as music, or one that loops, a few seconds at a time.
    /// </remarks>
    public IVoice? Play(byte[] samples, float fromSeconds, bool loop, float volume)
    {
        var reader = ReaderFor(samples, fromSeconds, loop);
        try
        {
            if (!loop && samples.Length < StreamedSeconds * SoundLibrary.SampleRate * BytesPerFrame)
            {
                var count = reader.Left;
                if (_buffer.Length < count)
                    _buffer = new byte[count];
                reader.Read(_buffer.AsSpan(0, count));
                return new Voice(_buffer, count, volume);
            }

            var stream = new StreamedVoice(reader, volume);
            _streams.RemoveAll(playing => !playing.IsPlaying);
            _streams.Add(stream);
            return stream;
        }
        catch (InstancePlayLimitException)
        {
            return null;
        }
    }

    /// <summary>What the device is given of a sound: from where it starts, after the lead.</summary>
    /// <remarks>The device cannot seek, so a sound that starts part-way is given from there.</remarks>
    internal static SampleReader ReaderFor(byte[] samples, float fromSeconds, bool loop)
    {
        var start = Math.Min((int)(fromSeconds * SoundLibrary.SampleRate), samples.Length / BytesPerFrame - 1) * BytesPerFrame;
        return new SampleReader(samples, start, loop, LeadFrames * BytesPerFrame);
    }
}
