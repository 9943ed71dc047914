/*
 * Holds the metre and expands words into notes, both for phrases being defined and for lines being
 * played. Play walks the notes with a position in steps, turns it into seconds and lets a Player
 * make the hits.
 */
using Tessivane.Engine.Audio.Synthesis.Sources;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>The metre and the named phrases of one recipe.</summary>
internal sealed class Score
{
    private readonly Dictionary<string, List<Note>> phrases = [];

    public double StepSeconds { get; set; } = 0.1;

    public double BarSteps { get; set; } = 6;

    public void Define(string name, IEnumerable<string> words)
    {
        // The words are expanded on definition, so a phrase can use only phrases defined before
        // it, not itself.
        if (!phrases.TryAdd(name, NotesOf(words)))
            throw new FormatException($"there is already a phrase '{name}'");
    }

    public List<Hit> Play(RecipeLine line, Random random)
    {
        var transposition = Math.Pow(2, line.Option("octave", 0, -3, 3));
        var player = new Player(Instruments.Named(line.Word()), transposition, line.Option("ring", 10, 0.05, 10), random);
        // Bars count from 1: bar=3 with 6 steps a bar starts at step 12, or 1.2 s at 0.1 s a step.
        var position = (line.Option("bar", 1, 1, 256) - 1) * BarSteps;
        foreach (var note in NotesOf(line.RemainingWords()))
        {
            player.Play(note, position * StepSeconds, note.Steps * StepSeconds);
            position += note.Steps;
        }

        return player.Hits;
    }

    private List<Note> NotesOf(IEnumerable<string> words)
    {
        List<Note> notes = [];
        foreach (var word in words)
        {
            // The remainder is taken to the nearest multiple, so with 6 steps a bar a sum of
            // 11.9995 gives -0.0005 and passes.
            if (word != "|")
                notes.AddRange(Expand(word));
            else if (Math.Abs(Math.IEEERemainder(notes.Sum(note => note.Steps), BarSteps)) > 0.001)
                throw new FormatException($"the bar that ends after note {notes.Count} is too long or too short");
        }

        return notes;
    }

    /// <summary>
    /// A phrase name is looked up before the word is parsed as a note, so it wins over a note spelt
    /// the same.
    /// </summary>
    private IEnumerable<Note> Expand(string word) => word.Split('*', 2) is [var repeated, var times]
        ? Enumerable.Repeat(Expand(repeated), (int)RecipeLine.Number(times, 1, 256)).SelectMany(notes => notes)
        : phrases.GetValueOrDefault(word) ?? [Note.Parse(word)];
}
