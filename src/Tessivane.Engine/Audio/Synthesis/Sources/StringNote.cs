using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio.Synthesis.Sources;

/// <summary>A struck or plucked course: the dying partials of each string, the knock of the body and the noise of the blow.</summary>
internal sealed record StringNote(StringModel Model, double Hertz, double Seconds, int Take) : ISource
{
    private const int MostPartials = 40;
    private const double ContactSeconds = 0.008;

    public NativeSamples Render()
    {
        var rendered = Signal.Silence(Seconds);
        var samples = rendered.Span;
        foreach (var (index, cents) in Model.Course.Index())
            AddString(samples, Hertz * Math.Pow(2, cents / 1200), index);

        Signal.Normalise(samples);
        foreach (var peak in Model.Body)
            Signal.AddPartial(samples, peak, 0.05, 0.07);

        Signal.Pour(Noise.Burst(Model.Contact.Hertz, ContactSeconds, Take), samples, Model.Contact.Strength);
        return Signal.Finish(rendered, release: 0.35 * Seconds);
    }

    // The strings of a course die at different rates, which gives a quick first fall and a long shimmer after it.
    private void AddString(Span<float> samples, double fundamental, int index)
    {
        var sustain = Model.Sustain * Math.Pow(262 / fundamental, 0.35) / (1 + 0.7 * index);
        var strikePoint = Model.StrikePoint * (1 + 0.09 * Take + 0.04 * index);
        for (var n = 1; n <= MostPartials && n * fundamental < Signal.HighestHertz; n++)
        {
            var hertz = n * fundamental * Math.Sqrt((1 + Model.Stiffness * n * n) / (1 + Model.Stiffness));
            var amplitude = Math.Sin(n * Math.PI * strikePoint) / Math.Pow(n, Model.Tilt) * Model.Response(hertz);
            Signal.AddPartial(samples, hertz, amplitude, sustain / (1 + hertz / Model.Brightness));
        }
    }
}
