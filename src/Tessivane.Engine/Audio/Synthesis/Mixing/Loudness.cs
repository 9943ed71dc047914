namespace Tessivane.Engine;

/// <summary>Brings the loudest moment of every sound to one level, as far as its peaks allow.</summary>
internal static class Loudness
{
    private const double CommonDecibels = -17;
    private const double Ceiling = 0.8;

    // The ear sums over about this long, and makes little of the bass.
    private const double WindowSeconds = 0.1;
    private const double BassHertz = 120;

    public static double GainFor(float[] left, float[] right, double level)
    {
        var loudest = Math.Sqrt((GreatestPower(left) + GreatestPower(right)) / 2);
        var peak = Math.Max(Signal.Peak(left), Signal.Peak(right));
        return Math.Min(Math.Pow(10, (CommonDecibels + level) / 20) / loudest, Ceiling / peak);
    }

    private static double GreatestPower(float[] samples)
    {
        double bass = 0, power = 0, greatest = 0;
        foreach (var sample in samples)
        {
            var heard = sample - bass;
            bass += heard * (Math.Tau * BassHertz / SoundLibrary.SampleRate);
            power += (heard * heard - power) / (WindowSeconds * SoundLibrary.SampleRate);
            if (power > greatest)
                greatest = power;
        }

        return greatest;
    }
}
