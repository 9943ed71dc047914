/*
 * Has the bot play a choice of levels many times over and reports how it fared. Create picks the
 * level numbers that exist in the folder, Play fills one LevelResult for each of them in parallel,
 * and Report writes the table, the optional chart, the warnings and the summary. Only stuck plays
 * make a finished run fail; win rates outside their band are just printed. The table and summary
 * go to standard output, progress and complaints to standard error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tessivane.Engine.Content;
using Tessivane.Models;

namespace Tessivane.Tools.Playtest;

internal static class PlaytestCommand
{
    /// <summary>
    /// With 200 plays, one play is worth half a percent. Below this number the bands are not judged
    /// at all.
    /// </summary>
    private const int PlaysToJudgeDifficulty = 200;

    public static Command Create()
    {
        var levels = new Option<(int First, int Last)>("--levels")
        {
            Description = "One level, or a range such as 1-20; all by default.",
            CustomParser = ParseRange,
            DefaultValueFactory = _ => (1, int.MaxValue),
        };
        var plays = new Option<int>("--plays") { Description = "Plays of each level.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "The seed of each level's first play.", DefaultValueFactory = _ => 1 };
        var csv = new Option<string>("--csv") { Description = "A file for the results, which are otherwise printed." };
        var chart = new Option<string>("--chart") { Description = "An SVG file for the difficulty curve." };
        var content = new Option<string>("--content") { Description = "The content folder, when not the game's own." };
        var command = new Command("playtest", "Has the bot play levels; fails if a play gets stuck.")
        {
            levels, plays, seed, csv, chart, content,
        };
        command.SetAction(args =>
        {
            try
            {
                var folder = new LevelFolder(args.GetValue(content) ?? ContentFolder.Locate());
                var (first, last) = args.GetValue(levels);
                var numbers = folder.Numbers.FindAll(number => number >= first && number <= last);
                // Report reads results[0] and Summary divides by the number of plays, so an empty
                // choice must end here.
                return numbers.Count == 0 || args.GetValue(plays) < 1
                    ? Fail("nothing to play")
                    : Report(Play(folder, numbers, args.GetValue(plays), args.GetValue(seed)), args.GetValue(csv), args.GetValue(chart));
            }
            catch (BoardContentException error)
            {
                return Fail(error.Message);
            }
        });
        return command;
    }

    private static (int, int) ParseRange(ArgumentResult argument)
    {
        // A single number leaves one part, which is then both first and last: 7 gives (7, 7) and
        // 1-20 gives (1, 20). An open end such as 5- leaves an empty part, which does not parse
        // and is reported as an error.
        var ends = argument.Tokens[0].Value.Split('-', 2);
        if (int.TryParse(ends[0], CultureInfo.InvariantCulture, out var first)
            && int.TryParse(ends[^1], CultureInfo.InvariantCulture, out var last))
            return (first, last);
        argument.AddError("--levels takes a number or a range such as 1-20");
        return default;
    }

    private static List<LevelResult> Play(LevelFolder folder, List<int> numbers, int plays, int seed)
    {
        // The levels are loaded here, before the parallel loop, so that a broken one reaches the
        // caller as a plain BoardContentException and not wrapped in an AggregateException.
        var results = numbers.ConvertAll(number => new LevelResult(number, folder.Load(number), seed, new Playthrough[plays]));
        var (done, total) = (0, results.Count * plays);
        Parallel.For(0, total, i =>
        {
            // One index covers level and play: with 100 plays, i = 250 is play 50 of the third
            // level.
            var result = results[i / plays];
            // Each index writes its own array slot, so no lock is needed. The plays of a level
            // share one Level object across threads, so a play must not change it.
            result.Plays[i % plays] = Playthrough.Of(result.Level, seed + i % plays);
            var count = Interlocked.Increment(ref done);
            // When standard error is redirected, only the final count is written.
            if (count == total || (count % 200 == 0 && !Console.IsErrorRedirected))
                Console.Error.Write($"\r{count} of {total} plays");
        });
        Console.Error.WriteLine();
        return results;
    }

    private static int Report(List<LevelResult> results, string? csv, string? chart)
    {
        var lines = results.Select(result => result.CsvLine).Prepend(LevelResult.CsvHeader).ToList();
        if (csv is null)
            lines.ForEach(Console.WriteLine);
        else
            File.WriteAllLines(csv, lines);
        if (chart is not null)
            File.WriteAllLines(chart, DifficultyChart.Draw(results));
        // Play gives all levels the same number of plays, so the first speaks for the rest.
        var judged = results[0].Plays.Length >= PlaysToJudgeDifficulty;
        if (judged)
        {
            foreach (var result in results.Where(result => !result.IsInBand))
                Console.Error.WriteLine($"level {result.Number}: {result.WinPercent}% won, not {result.Band.Least}-{result.Band.Most}%");
        }

        var stuck = results
            .SelectMany(result => result.Stuck.Select(play => $"level {result.Number}, seed {play.Seed}: {play.Reason}")).ToList();
        stuck.ForEach(Console.Error.WriteLine);
        Console.WriteLine(Summary(results, stuck.Count, judged));
        return stuck.Count == 0 ? 0 : 1;
    }

    /// <summary>The last line, so that a long table still ends with what it comes to.</summary>
    private static string Summary(List<LevelResult> results, int stuck, bool judged)
    {
        var (plays, wins) = (results.Sum(result => result.Plays.Length), results.Sum(result => result.Wins));
        var bands = judged
            ? $"; {results.Count(result => result.IsInBand)} of {results.Count} levels inside their bands"
            : $"; bands are judged from {PlaysToJudgeDifficulty} plays a level";
        return FormattableString.Invariant(
            $"{results.Count} levels, {plays:N0} plays: {wins:N0} won ({100.0 * wins / plays:0}%), {stuck} stuck{bands}");
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
