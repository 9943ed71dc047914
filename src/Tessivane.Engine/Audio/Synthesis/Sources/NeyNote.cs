namespace Tessivane.Engine;

/// <summary>A reed flute: the note is scooped from below, vibrato comes in late, and breath sounds throughout.</summary>
internal sealed record NeyNote(double Hertz, double Seconds, int Take) : ISource
{
    /// <summary>Seconds by which a note runs into the next, for legato.</summary>
    public const double Overlap = 0.07;

    private const int TableSize = 4096;

    private static readonly double[] Harmonics = [1, 0.36, 0.27, 0.08, 0.06, 0.02];
    private static readonly double[] Wave = [.. Enumerable.Range(0, TableSize)
        .Select(i => Harmonics.Select((amplitude, n) => amplitude * Math.Sin(Math.Tau * (n + 1) * i / TableSize)).Sum())];

    public float[] Render()
    {
        var samples = Signal.Silence(Seconds);
        var random = new Random(Take);
        var pipe = new BandPass(2 * Hertz, 14);
        var air = new BandPass(2200, 1.4);
        var skirt = new BandPass(1600, 0.6);
        double phase = 0, advance = 0, loudness = 0, chiff = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
                (advance, loudness, chiff) = Blow((double)i / SoundLibrary.SampleRate);

            phase = (phase + advance) % 1;
            var wave = Wave[(int)(phase * TableSize)];

            // The air through the lip rushes hardest as each cycle of the tone opens, so the breath pulses with the pitch.
            var breath = skirt.Next(random.Signed()) * (0.6 + 0.25 * wave);
            samples[i] = (float)(loudness * (wave + 1.9 * pipe.Next(breath) + chiff * air.Next(breath)));
        }

        // A held tone is far louder than a dying one of the same peak.
        return Signal.Finish(samples, release: Math.Min(0.3 * Seconds, 0.25), peak: 0.5);
    }

    private (double Advance, double Loudness, double Chiff) Blow(double time)
    {
        var vibrato = Math.Clamp((time - 0.25) / 0.5, 0, 1) * Math.Sin(Math.Tau * (5 + 0.3 * Take) * time);
        var cents = 13 * vibrato - 45 * Math.Exp(-time / 0.035);
        var swell = 0.8 + 0.2 * Math.Sin(Math.PI * time / Seconds);
        var loudness = (1 - Math.Exp(-time / 0.035)) * swell * (1 + 0.1 * vibrato);
        return (Hertz * Math.Pow(2, cents / 1200) / SoundLibrary.SampleRate, loudness, 0.22 + 0.8 * Math.Exp(-time / 0.06));
    }
}
