/*
 * Filters noise or a wave one sample at a time: Tune sets the coefficients and Next advances two
 * stored states, so samples must arrive in order through one instance per signal.
 */
using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>A state-variable band-pass filter, which stays stable while it is retuned. It passes its centre unchanged.</summary>
internal sealed class BandPass
{
    private readonly double damping;
    private double warp;
    private double scale;
    private double bandState;
    private double lowState;

    public BandPass(double hertz, double q)
    {
        damping = 1 / q;
        Tune(hertz);
    }

    public void Tune(double hertz)
    {
        // The cap matters because the tangent grows without bound towards half the sample rate.
        warp = Math.Tan(Math.PI * Math.Min(hertz, Signal.HighestHertz) / SoundLibrary.SampleRate);
        scale = 1 / (1 + warp * (warp + damping));
    }

    public double Next(double input)
    {
        var band = scale * (bandState + warp * (input - lowState));
        bandState = 2 * band - bandState;
        lowState += 2 * warp * band;
        return band * damping;
    }
}
