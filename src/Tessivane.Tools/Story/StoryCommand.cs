using System.CommandLine;
using System.Diagnostics;
using Tessivane.Tools.Check;

namespace Tessivane.Tools.Story;

internal static class StoryCommand
{
    public static Command Create()
    {
        var ways = new Argument<StoryWay[]>("ways") { Description = "All three when none is given.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("story", "Plays the whole story without a window, and compares the houses that the ways end with.") { ways };
        command.SetAction(args =>
        {
            var story = new ShippedStory(new ContentStore(ContentFolder.Locate()));
            story.Faults.ForEach(Console.Error.WriteLine);
            if (story.Faults.Count > 0)
                return 1;
            Console.WriteLine($"{story.Packs.Count} packs, {story.Quests.Count()} quests, {story.Quests.Sum(quest => quest.StepsList.Count)} steps, "
                + $"{story.Quests.Sum(quest => quest.NumStars)} stars");
            var chosen = args.GetValue(ways) is { Length: > 0 } given ? given : Enum.GetValues<StoryWay>();
            var houses = chosen.Select(way => Task.Factory.StartNew(() => Play(way), TaskCreationOptions.LongRunning)).ToList().ConvertAll(run => run.Result);
            if (houses.Contains(null))
                return 1;
            var differences = houses.SelectMany(house => house!).Distinct().Where(look => !houses.TrueForAll(house => house!.Contains(look))).ToList();
            differences.ForEach(look => Console.Error.WriteLine($"not in every house: {look}"));
            Console.WriteLine($"still broken at the end: {string.Join(", ", houses[0]!.Where(look => look.EndsWith("-broken", StringComparison.Ordinal)).Select(look => look.Split(':')[0]).DefaultIfEmpty("nothing"))}");
            return differences.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string>? Play(StoryWay way)
    {
        var watch = Stopwatch.StartNew();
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
