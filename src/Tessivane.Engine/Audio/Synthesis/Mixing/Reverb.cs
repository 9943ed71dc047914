namespace Tessivane.Engine.Audio.Synthesis.Mixing;

/// <summary>A small room: parallel damped echoes, smeared by all-pass stages. Each side has walls of its own, which gives width.</summary>
/// <remarks>
/// It runs a stretch at a time, each echo and stage keeping only as much of its past as it reads again, so that a song's reverb
/// needs no buffers as long as the song.
/// </remarks>
internal static class Reverb
{
    private const int StretchFrames = 1 << 14;

    private static readonly int[] EchoFrames = [1031, 1213, 1399, 1583, 1777, 1949];
    private static readonly int[] SmearFrames = [577, 373, 149];

    public static int TailFrames(double room) => room > 0 ? Signal.Frames(0.6 * DecaySeconds(room)) : 0;

    public static void Apply(Span<float> samples, double room, int side)
    {
        if (room <= 0)
            return;

        Line[] echoes = [.. EchoFrames.Select(frames => Echo(frames + 34 * side, room))];
        Line[] smears = [.. SmearFrames.Select(frames => new Line(frames + 14 * side, [0.6]))];
        using var wet = new NativeSamples(StretchFrames);
        try
        {
            Apply(samples, room, echoes, smears, wet.Span);
        }
        finally
        {
            Array.ForEach([.. echoes, .. smears], line => line.Dispose());
        }
    }

    private static void Apply(Span<float> samples, double room, Line[] echoes, Line[] smears, Span<float> wet)
    {
        for (var start = 0; start < samples.Length; start += StretchFrames)
        {
            var dry = samples.Slice(start, Math.Min(StretchFrames, samples.Length - start));
            var stretch = wet[..dry.Length];
            stretch.Clear();
            foreach (var echo in echoes)
            {
                echo.Feed(start, dry);
                echo.AddDelayed(start, stretch);
            }

            foreach (var smear in smears)
            {
                smear.Feed(start, stretch);
                stretch.Clear();
                Signal.Add(smear.Latest(stretch.Length), stretch, -0.6);
                smear.AddDelayed(start, stretch);
            }

            Signal.Add(stretch, dry, 0.35 * room);
        }
    }

    private static double DecaySeconds(double room) => 0.2 + 3.5 * room;

    // Neighbouring taps average, so treble dies first.
    private static Line Echo(int delay, double room)
    {
        var feedback = Math.Pow(0.001, (double)delay / Signal.Frames(DecaySeconds(room)));
        return new Line(delay, [0.25 * feedback, 0.5 * feedback, 0.25 * feedback]);
    }

    /// <summary>
    /// A delay line that feeds back on itself: what goes in comes out with its own past added, a delay earlier and a frame more for
    /// each further tap. Nothing is fed back until a delay and the taps have gone by.
    /// </summary>
    private sealed class Line(int delay, double[] taps) : IDisposable
    {
        private readonly int _kept = delay + taps.Length;
        private readonly NativeSamples _buffer = new(delay + taps.Length + StretchFrames);
        private int _length;

        private Span<float> Out => _buffer.Span;

        /// <summary>Takes the stretch that starts at this frame, after the one before it.</summary>
        public void Feed(int start, ReadOnlySpan<float> stretch)
        {
            Out.Slice(_length, _kept).CopyTo(Out);
            _length = stretch.Length;
            stretch.CopyTo(Out.Slice(_kept));

            // A frame hears its past a delay back, so a delay's worth at a time can be fed back at once.
            for (var frame = Math.Max(start, _kept); frame < start + _length; frame += delay)
            {
                var (at, count) = (frame - start + _kept, Math.Min(delay, start + _length - frame));
                for (var tap = 0; tap < taps.Length; tap++)
                    Signal.Add(Out.Slice(at - delay - tap, count), Out.Slice(at, count), taps[tap]);
            }
        }

        /// <summary>What came out for the stretch last fed.</summary>
        public ReadOnlySpan<float> Latest(int count) => Out.Slice(_kept, count);

        public void Dispose() => _buffer.Dispose();

        /// <summary>Adds to each frame of the stretch what came out a delay before it, from the first frame that has such a past.</summary>
        public void AddDelayed(int start, Span<float> stretch)
        {
            var skip = Math.Clamp(delay - start, 0, stretch.Length);
            Signal.Add(Out.Slice(_kept - delay + skip, stretch.Length - skip), stretch[skip..], 1);
        }
    }
}
