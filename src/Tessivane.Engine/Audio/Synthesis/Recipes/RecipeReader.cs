/*
 * Obeys a file's lines in order, gathering hits and settings in fields that end up in one Recipe,
 * so a reader serves a single file. Score keeps metre and phrases between lines, and Layers gets
 * the commands not named here. Format exceptions raised on the way are rethrown with the file and
 * line number.
 */
using Tessivane.Engine.Content;

namespace Tessivane.Engine.Audio.Synthesis.Recipes;

/// <summary>Turns the lines of one file into a recipe. The format is described in docs/sound.md.</summary>
internal sealed class RecipeReader(string file, Func<string, Recipe> include)
{
    private readonly List<Hit> hits = [];
    private readonly Score score = new();
    private double? loopSeconds;
    private double room = 0.1;
    private double level;

    public Recipe Read(string[] lines)
    {
        foreach (var (index, text) in lines.Index())
        {
            try
            {
                // The pattern needs a first character, so blank lines are skipped along with #
                // lines. Seeding by line index makes each read draw the same numbers, but
                // inserting a line reseeds those below it.
                if (text.Trim() is [not '#', ..])
                    Obey(new RecipeLine(text), new Random(index));
            }
            catch (FormatException error)
            {
                throw new ContentException(file, $"line {index + 1}: {error.Message}", error);
            }
        }

        return hits.Count > 0 ? new Recipe(hits, loopSeconds, room, level) : throw new ContentException(file, "nothing sounds in it");
    }

    private void Obey(RecipeLine line, Random random)
    {
        switch (line.Word())
        {
            case "room": room = line.Value(0, 1); break;
            case "level": level = line.Value(-30, 6); break;
            case "step": score.StepSeconds = line.Value(0.01, 4); break;
            case "bar": score.BarSteps = line.Value(1, 64); break;
            // Uses the metre set so far; a later step or bar line doesn't change the loop.
            case "loop": loopSeconds = line.Value(1, 256) * score.BarSteps * score.StepSeconds; break;
            case "phrase": score.Define(line.Word(), line.RemainingWords()); break;
            case "play": Place(line, score.Play(line, random)); break;
            // Only the hits are taken; the included recipe's room, level and loop are dropped.
            case "include": Place(line, include(line.Word()).Hits); break;
            case var layer: Place(line, Layers.Read(layer, line, random)); break;
        }

        line.RejectLeftovers();
        if (hits.Exists(hit => hit.Start >= loopSeconds))
            throw new FormatException("something starts after the end of the loop");
    }

    private void Place(RecipeLine line, IEnumerable<Hit> added)
    {
        var at = line.Option("at", 0, 0, 300);
        var gain = line.Option("gain", 1, 0.001, 10);
        var pan = line.Option("pan", 0, -1, 1);
        // Pan is clamped because outside -1 to 1 the mixer would take the square root of a
        // negative number.
        hits.AddRange(added.Select(hit => new Hit(hit.Source, hit.Start + at, hit.Gain * gain, Math.Clamp(hit.Pan + pan, -1, 1))));
    }
}
