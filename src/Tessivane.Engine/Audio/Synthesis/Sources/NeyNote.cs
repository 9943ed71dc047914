using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>
/// An end-blown reed flute: a tone that is almost a pure sine, wrapped in breath. The air rushes in a band around the tone and its
/// octave, which follows the pitch, and with a little hiss above that dies away before the top of hearing; it speaks softly, scooped from below, with a puff of air at the
/// start, wanders a few cents as a player's breath does, and takes its vibrato late.
/// </summary>
internal sealed record NeyNote(double Hertz, double Seconds, int Take) : ISource
{
    /// <summary>Seconds by which a note runs into the next, for legato.</summary>
    public const double Overlap = 0.07;

    private const int TableSize = 4096;
    private const double SpeakingSeconds = 0.035;
    private const double BreathSeconds = 0.015;
    private const double ChiffSeconds = 0.05;
    private const double WanderCents = 6;
    private const double ToneQ = 7;
    private const double OctaveQ = 9;
    private const double HissHertz = 3500;
    private const double HissQ = 0.9;
    private const double ChiffQ = 1.5;

    /// <summary>Each band runs through a wide one as well, so that its skirts fall away twice as fast and leave no hiss at the top.</summary>
    private const double SkirtQ = 1.2;

    private static readonly double[] Harmonics = [1, 0.1, 0.04, 0.015];
    private static readonly double[] Wave = [.. Enumerable.Range(0, TableSize)
        .Select(i => Harmonics.Select((amplitude, n) => amplitude * Math.Sin(Math.Tau * (n + 1) * i / TableSize)).Sum())];

    public NativeSamples Render()
    {
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        var random = new Random(Take);
        var (tone, octave) = (new BandPass(Hertz, ToneQ), new BandPass(2 * Hertz, OctaveQ));
        var (toneSkirt, octaveSkirt) = (new BandPass(Hertz, SkirtQ), new BandPass(2 * Hertz, SkirtQ));
        var (hiss, hissSkirt) = (new BandPass(HissHertz, HissQ), new BandPass(HissHertz, HissQ));
        var chiffHertz = Math.Min(6 * Hertz, 5000);
        var (chiff, chiffSkirt) = (new BandPass(chiffHertz, ChiffQ), new BandPass(chiffHertz, SkirtQ));
        double phase = 0, advance = 0, loudness = 0, breath = 0, puff = 0, wander = 0, drift = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                // The breath strays a little, slowly, and is drawn back to the note.
                drift = 0.995 * drift + 0.02 * random.Signed();
                wander = 0.98 * wander + drift;
                (advance, loudness, breath, puff) = Blow((double)i / SoundLibrary.SampleRate, WanderCents * Math.Tanh(wander));
                tone.Tune(advance * SoundLibrary.SampleRate);
                toneSkirt.Tune(advance * SoundLibrary.SampleRate);
                octave.Tune(2 * advance * SoundLibrary.SampleRate);
                octaveSkirt.Tune(2 * advance * SoundLibrary.SampleRate);
            }

            phase = (phase + advance) % 1;
            var wave = Wave[(int)(phase * TableSize)];
            var air = random.Signed() * (0.75 + 0.25 * wave);
            var breathing = 0.15 * Even(toneSkirt.Next(tone.Next(air)), Hertz, ToneQ)
                + 0.12 * Even(octaveSkirt.Next(octave.Next(air)), 2 * Hertz, OctaveQ)
                + 0.03 * Even(hissSkirt.Next(hiss.Next(air)), HissHertz, HissQ);
            samples[i] = (float)(loudness * wave + breath * breathing + puff * Even(chiffSkirt.Next(chiff.Next(air)), chiffHertz, ChiffQ));
        }

        // A held tone is far louder than a dying one of the same peak.
        return Signal.Finish(rendered, release: Math.Min(0.3 * Seconds, 0.25), peak: 0.5);
    }

    /// <summary>Noise through a band, brought to the same strength whatever the band's width.</summary>
    private static double Even(double band, double hertz, double q) => band * Math.Sqrt(1.5 * SoundLibrary.SampleRate * q / hertz);

    private (double Advance, double Loudness, double Breath, double Puff) Blow(double time, double wander)
    {
        var vibrato = Math.Clamp((time - 0.25) / 0.5, 0, 1) * Math.Sin(Math.Tau * (5 + 0.3 * Take) * time);
        var cents = 13 * vibrato + wander - 45 * Math.Exp(-time / 0.035);
        // The breath pushes hardest as the note speaks and then settles.
        var swell = 0.7 + 0.3 * Math.Exp(-time / 0.25);
        var loudness = Math.Pow(1 - Math.Exp(-time / SpeakingSeconds), 2) * swell * (1 + 0.04 * vibrato);
        var breath = (1 - Math.Exp(-time / BreathSeconds)) * swell * (1 + 0.15 * vibrato);
        return (Hertz * Math.Pow(2, cents / 1200) / SoundLibrary.SampleRate, loudness, breath, 0.35 * Math.Exp(-time / ChiffSeconds));
    }
}
