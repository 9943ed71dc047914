namespace Tessivane.Engine;

/// <summary>A small room: parallel damped echoes, smeared by all-pass stages. Each side has walls of its own, which gives width.</summary>
internal static class Reverb
{
    private static readonly int[] EchoFrames = [1031, 1213, 1399, 1583, 1777, 1949];
    private static readonly int[] SmearFrames = [577, 373, 149];

    public static int TailFrames(double room) => room > 0 ? Signal.Frames(0.6 * DecaySeconds(room)) : 0;

    public static void Apply(Span<float> samples, double room, int side)
    {
        if (room <= 0)
            return;

        var wet = new NativeSamples(samples.Length);
        var line = new NativeSamples(samples.Length);
        try
        {
            foreach (var delay in EchoFrames.Select(frames => frames + 34 * side))
            {
                samples.CopyTo(line.Span);
                var feedback = Math.Pow(0.001, (double)delay / Signal.Frames(DecaySeconds(room)));
                Recirculate(line.Span, delay, [0.25 * feedback, 0.5 * feedback, 0.25 * feedback]);
                Signal.Add(line.Span, wet.Span[delay..], 1);
            }

            foreach (var delay in SmearFrames.Select(frames => frames + 14 * side))
            {
                Recirculate(wet.Span, delay, [0.6]);
                line.Span.Clear();
                Signal.Add(wet.Span, line.Span, -0.6);
                Signal.Add(wet.Span, line.Span[delay..], 1);
                (wet, line) = (line, wet);
            }

            Signal.Add(wet.Span, samples, 0.35 * room);
        }
        finally
        {
            wet.Dispose();
            line.Dispose();
        }
    }

    private static double DecaySeconds(double room) => 0.2 + 3.5 * room;

    // Feeds the line back on itself, a delay's worth at a time. Neighbouring taps average, so treble dies first.
    private static void Recirculate(Span<float> line, int delay, double[] taps)
    {
        for (var start = delay + taps.Length; start < line.Length; start += delay)
        {
            for (var tap = 0; tap < taps.Length; tap++)
                Signal.Add(line.Slice(start - delay - tap, delay), line[start..], taps[tap]);
        }
    }
}
