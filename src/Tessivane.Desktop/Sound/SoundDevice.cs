using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Tessivane.Engine;

namespace Tessivane.Desktop;

internal sealed class SoundDevice : IAudioDevice
{
    private const int BytesPerFrame = 4;

    private readonly Dictionary<short[], SoundEffect> _effects = [];

    public bool Muted { set => SoundEffect.MasterVolume = value ? 0 : 1; }

    /// <summary>None when the machine has no sound device; the game then plays in silence.</summary>
    public static SoundDevice? Open()
    {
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

    public IVoice? Play(short[] samples, float fromSeconds, bool loop, float volume)
    {
        var large = samples.Length >= LargeGarbage.SoundSeconds * SoundLibrary.SampleRate * 2;
        var kept = fromSeconds == 0 && !large;
        var effect = kept
            ? _effects.GetValueOrDefault(samples) ?? (_effects[samples] = Load(samples, 0, loop))
            : Load(samples, fromSeconds, loop);
        if (large)
            LargeGarbage.Release();
        var instance = effect.CreateInstance();
        var voice = new Voice(instance, kept ? null : effect);
        try
        {
            (instance.IsLooped, instance.Volume) = (loop, volume);
            instance.Play();
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            voice.Dispose();
            return null;
        }
    }

    /// <summary>The device cannot seek, so a loop that starts part-way is stored with its beginning moved to its end.</summary>
    private static SoundEffect Load(short[] samples, float fromSeconds, bool loop)
    {
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        var start = Math.Min((int)(fromSeconds * SoundLibrary.SampleRate) * BytesPerFrame, bytes.Length - BytesPerFrame);
        return new SoundEffect([.. bytes[start..], .. loop ? bytes[..start] : []], SoundLibrary.SampleRate, AudioChannels.Stereo);
    }

    private sealed class Voice(SoundEffectInstance instance, SoundEffect? owned) : IVoice
    {
        public float Volume { set => instance.Volume = value; }

        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public void Dispose()
        {
            instance.Dispose();
            owned?.Dispose();
        }
    }
}
