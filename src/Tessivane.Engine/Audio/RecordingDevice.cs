using System.Runtime.InteropServices;
using Tessivane.Engine.Audio.Synthesis;

namespace Tessivane.Engine.Audio;

/// <summary>
/// Stands in for the sound device and keeps what it is asked to play, on the game's own clock, to be mixed afterwards as the
/// device mixes: every voice at its volume, added up.
/// </summary>
public sealed class RecordingDevice(TimeProvider clock) : IAudioDevice
{
    private readonly DateTimeOffset _start = clock.GetUtcNow();
    private readonly List<Take> _takes = [];

    private long Now => (long)Math.Round((clock.GetUtcNow() - _start).TotalSeconds * SoundLibrary.SampleRate);

    public bool KeepsGameTime => true;

    public IVoice? Play(byte[] samples, float fromSeconds, bool loop, float volume)
    {
        var take = new Take(this, samples, Now, (long)(fromSeconds * SoundLibrary.SampleRate), loop);
        take.Volume = volume;
        _takes.Add(take);
        return take;
    }

    /// <summary>The recording so far, one array for each side, in full scale from −1 to 1 and not clipped.</summary>
    public (float[] Left, float[] Right) Mix()
    {
        var length = (int)Now;
        var (left, right) = (new float[length], new float[length]);
        foreach (var take in _takes)
            take.AddTo(left, right, length);

        return (left, right);
    }

    private sealed class Take(RecordingDevice device, byte[] bytes, long start, long offset, bool loop) : IVoice
    {
        private readonly List<(long Frame, float Volume)> _volumes = [];
        private long? _end;

        private long Frames => bytes.Length / 2 / sizeof(short);

        public float Volume { set => _volumes.Add((device.Now, value)); }

        public bool IsPlaying => _end is null && (loop || device.Now - start < Frames - offset);

        public void Dispose() => _end ??= device.Now;

        public void AddTo(float[] left, float[] right, long length)
        {
            var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
            var end = Math.Min(_end ?? length, loop ? length : start + Frames - offset);
            const float Scale = 1f / short.MaxValue;
            for (var (frame, change) = (start, 0); frame < end; frame++)
            {
                while (change + 1 < _volumes.Count && _volumes[change + 1].Frame <= frame)
                    change++;
                var source = (int)(2 * ((frame - start + offset) % Frames));
                var gain = _volumes[change].Volume * Scale;
                left[frame] += samples[source] * gain;
                right[frame] += samples[source + 1] * gain;
            }
        }
    }
}
