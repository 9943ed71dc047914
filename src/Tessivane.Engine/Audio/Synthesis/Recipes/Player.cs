/*
 * Turns notes into hits that gather in Hits, which the caller reads after its last Play. Play
 * handles the grace note, the chord and the tremolo, and each stroke goes through Sound, which
 * asks the instrument for a source and adds small random changes. Chance comes from the one Random
 * passed in, so the order of draws affects the result.
 */
using Tessivane.Engine.Audio.Synthesis.Mixing;
using Tessivane.Engine.Audio.Synthesis.Sources;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>Plays written notes as a hand would: chords spread, tremolos swell, and no two strokes are quite alike.</summary>
internal sealed class Player(Instrument instrument, double transposition, double longestRing, Random random)
{
    private const double GraceSeconds = 0.06;
    private const double StrumSeconds = 0.014;
    private const double TremoloSeconds = 0.075;
    private const double LatenessSeconds = 0.007;

    // Few takes keep rendering quick, since equal sources are rendered once.
    private const int Takes = 2;

    public List<Hit> Hits { get; } = [];

    public void Play(Note note, double start, double seconds)
    {
        // Clamped at 0 because the mixer slices its buffers from the start frame, which can't be
        // negative.
        if (note.Grace is { } grace)
            Sound(grace, Math.Max(0, start - GraceSeconds), GraceSeconds, 0.5 * note.Force, ring: 0.25);

        foreach (var (index, name) in note.Names.Index())
        {
            // Dividing by the square root gives each name of a four-note chord half the force.
            Sound(name, start + index * StrumSeconds, seconds, note.Force / Math.Sqrt(note.Names.Length), longestRing);
            if (note.Tremolo)
                Tremolo(name, start, seconds, note.Force / note.Names.Length);
        }
    }

    private void Tremolo(string name, double start, double seconds, double force)
    {
        // The stroke already sounded stands for the first two: 0.6 s makes 8 strokes, of which 2
        // to 7 are added here, and 0.15 s adds none.
        var strokes = (int)Math.Round(seconds / TremoloSeconds);
        for (var stroke = 2; stroke < strokes; stroke++)
        {
            var progress = (double)stroke / strokes;
            var swell = (0.2 + 0.18 * Math.Sin(Math.PI * progress)) * (stroke % 2 == 0 ? 1 : 0.8);
            Sound(name, start + progress * seconds, 2 * TremoloSeconds, force * swell, ring: 0.35);
        }
    }

    private void Sound(string name, double start, double held, double force, double ring)
    {
        var source = instrument(new Touch(name, transposition, held, Math.Min(ring, longestRing), random.Next(Takes)));
        var lateness = LatenessSeconds * random.NextDouble();
        Hits.Add(new Hit(source, start + lateness, force * (1 + 0.1 * random.Signed()), 0.08 * random.Signed()));
    }
}
