/*
 * Checks the shipped story for faults, plays it in each chosen way at the same time, and compares
 * how the houses look at the end. A way that gets stuck prints its message and yields null, so
 * houses are compared only when every way has finished. The exit code is 0 only when there was no
 * fault, no failed way and no difference.
 */
using System.CommandLine;
using System.Diagnostics;
using Tessivane.Engine.Content;
using Tessivane.Tools.Check.Story;

namespace Tessivane.Tools.Story;

internal static class StoryCommand
{
    public static Command Create()
    {
        var ways = new Argument<StoryWay[]>("ways") { Description = "All three when none is given.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("story", "Plays the whole story without a window, and compares the houses that result.") { ways };
        command.SetAction(args => Run(args.GetValue(ways) is { Length: > 0 } given ? given : Enum.GetValues<StoryWay>()) ? 0 : 1);
        return command;
    }

    private static bool Run(StoryWay[] ways)
    {
        var story = new ShippedStory(new ContentStore(ContentFolder.Locate()));
        story.Faults.ForEach(Console.Error.WriteLine);
        if (story.Faults.Count > 0)
            return false;
        var (steps, stars) = (story.Quests.Sum(quest => quest.StepsList.Count), story.Quests.Sum(quest => quest.NumStars));
        Console.WriteLine($"{story.Packs.Count} packs, {story.Quests.Count()} quests, {steps} steps, {stars} stars");
        // ConvertAll starts every way before the first result is waited for. LongRunning hints at
        // a thread for each, since a play blocks until it ends.
        var runs = Array.ConvertAll(ways, way => Task.Factory.StartNew(() => Play(way), TaskCreationOptions.LongRunning));
        var houses = runs.Select(run => run.Result).OfType<List<string>>().ToList();
        // Failed ways were dropped as nulls above, so a lower count means that one failed.
        return houses.Count == ways.Length && Compare(houses);
    }

    private static bool Compare(List<List<string>> houses)
    {
        var looks = houses.SelectMany(house => house).Distinct().ToList();
        // A machine that ends in one state here and another there gives two differences, one for
        // each look.
        var differences = looks.FindAll(look => !houses.TrueForAll(house => house.Contains(look)));
        differences.ForEach(look => Console.Error.WriteLine($"not in every house: {look}"));
        var broken = looks.Where(look => look.EndsWith("-broken", StringComparison.Ordinal)).Select(look => look.Split(':')[0]);
        Console.WriteLine($"still broken at the end: {string.Join(", ", broken.DefaultIfEmpty("nothing"))}");
        return differences.Count == 0;
    }

    private static List<string>? Play(StoryWay way)
    {
        var watch = Stopwatch.StartNew();
        // Only these two kinds of exception count as a failed way; others come out of run.Result
        // in an AggregateException.
        try
        {
            var (house, restarts) = StoryRun.Play(way);
            Console.WriteLine($"{way}: played to the end with {restarts} restarts in {watch.Elapsed.TotalSeconds:F0} s");
            return house;
        }
        catch (Exception fault) when (fault is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine($"{way}: {fault.Message}");
            return null;
        }
    }
}
