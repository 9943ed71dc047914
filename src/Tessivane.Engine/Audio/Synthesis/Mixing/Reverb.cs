namespace Tessivane.Engine;

/// <summary>A small room: parallel damped echoes, smeared by all-pass stages. Each side has walls of its own, which gives width.</summary>
internal static class Reverb
{
    private static readonly int[] EchoFrames = [1031, 1213, 1399, 1583, 1777, 1949];
    private static readonly int[] SmearFrames = [577, 373, 149];

    public static int TailFrames(double room) => room > 0 ? Signal.Frames(0.6 * DecaySeconds(room)) : 0;

    public static void Apply(float[] samples, double room, int side)
    {
        if (room <= 0)
            return;

        var wet = new float[samples.Length];
        var line = new float[samples.Length];
        foreach (var delay in EchoFrames.Select(frames => frames + 34 * side))
        {
            samples.CopyTo(line, 0);
            var feedback = Math.Pow(0.001, (double)delay / Signal.Frames(DecaySeconds(room)));
            Recirculate(line, delay, [0.25 * feedback, 0.5 * feedback, 0.25 * feedback]);
            Signal.Add(line, wet.AsSpan(delay), 1);
        }

        foreach (var delay in SmearFrames.Select(frames => frames + 14 * side))
        {
            Recirculate(wet, delay, [0.6]);
            Array.Clear(line);
            Signal.Add(wet, line, -0.6);
            Signal.Add(wet, line.AsSpan(delay), 1);
            (wet, line) = (line, wet);
        }

        Signal.Add(wet, samples, 0.35 * room);
    }

    private static double DecaySeconds(double room) => 0.2 + 3.5 * room;

    // Feeds the line back on itself, a delay's worth at a time. Neighbouring taps average, so treble dies first.
    private static void Recirculate(float[] line, int delay, double[] taps)
    {
        for (var start = delay + taps.Length; start < line.Length; start += delay)
        {
            for (var tap = 0; tap < taps.Length; tap++)
                Signal.Add(line.AsSpan(start - delay - tap, delay), line.AsSpan(start), taps[tap]);
        }
    }
}
