namespace Tessivane.Engine.Audio.Synthesis.Mixing;

/// <summary>Brings the loudest moment of every sound to one level, taming its highest peaks if they stand far above it.</summary>
internal static class Loudness
{
    /// <summary>The highest that any sound reaches alone, of full scale.</summary>
    private const double Ceiling = 0.8;

    private const double CommonDecibels = -10;

    /// <summary>How far a peak may stand above the loudest moment, in decibels; a sound's loudness is what carries, not its spikes.</summary>
    private const double MostCrest = 12;

    /// <summary>How far the limiter may bring a peak down, as a factor; a sound that needs more is made quieter instead.</summary>
    private const double MostLimiting = 2;

    // The ear sums over about this long, and makes little of the bass.
    private const double WindowSeconds = 0.1;
    private const double BassHertz = 120;

    /// <summary>The gain that brings the sound to its level, and the ceiling for its peaks after that gain.</summary>
    public static (double Gain, double Ceiling) For(ReadOnlySpan<float> left, ReadOnlySpan<float> right, double level)
    {
        var loudest = Math.Sqrt((GreatestPower(left) + GreatestPower(right)) / 2);
        var peak = Math.Max(Signal.Peak(left), Signal.Peak(right));
        var target = Math.Pow(10, (CommonDecibels + level) / 20);
        var ceiling = Math.Min(Ceiling, target * Math.Pow(10, MostCrest / 20));
        return (Math.Min(target / loudest, MostLimiting * ceiling / peak), ceiling);
    }

    private static double GreatestPower(ReadOnlySpan<float> samples)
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
