/*
 * Builds the "autoplay" command, which plays the game by seed and turns the outcome into an exit
 * code: 0 when all went well, 1 when a run failed. One path plays a single seed in the real
 * window. The other starts a headless run for each seed on a thread of its own and counts those
 * that return true. Play reports a fault met during the game itself and returns false, so that one
 * failed seed does not stop the others.
 */
using System.CommandLine;
using System.Diagnostics;
using Tessivane.Desktop;

namespace Tessivane.Tools.Autoplay;

internal static class AutoplayCommand
{
    private const int DefaultLevels = 100;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "How many seeds, counting up.", HelpName = "N", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "Runs side by side.", DefaultValueFactory = _ => Environment.ProcessorCount };
        // Nullable and without a default, so that Play can tell a missing option from a given
        // number.
        var levels = new Option<int?>("--levels")
        {
            Description = $"Stop after winning this many; otherwise play the whole story and at least {DefaultLevels} levels.",
            HelpName = "N",
        };
        var monkey = new Option<bool>("--monkey") { Description = "Also tap wildly, jump the clock, drop the server and restart." };
        var window = new Option<bool>("--window") { Description = "Play in the real window through xdotool; one level by default." };
        var lingering = new Option<bool>("--lingering")
        {
            Description = "In the window, take time as a person does: half a minute at home before each errand, ten seconds over "
                + "each tap of a won level's prizes.",
        };
        var command = new Command("autoplay", "Plays the game from a first run, as a player would.")
        {
            seed, runs, jobs, levels, monkey, window, lingering,
        };
        // With --window the runs, jobs and monkey options are not read; without it, lingering is
        // not.
        command.SetAction(args => args.GetValue(window)
            ? PlayInWindow(args.GetValue(seed), args.GetValue(levels) ?? 1, args.GetValue(lingering))
            : PlayAll(args.GetValue(seed), args.GetValue(runs), args.GetValue(jobs), args.GetValue(levels), args.GetValue(monkey)));
        return command;
    }

    private static int PlayInWindow(int seed, int levels, bool lingers)
    {
        try
        {
            WindowRun.Play(seed, levels, lingers: lingers);
            Console.WriteLine($"seed {seed}: won level {levels} in the window and came home");
            return 0;
        }
        catch (Exception fault) when (fault is AutoplayFault or StartupException)
        {
            Console.Error.WriteLine($"seed {seed} FAILED: {fault.Message}");
            return 1;
        }
    }

    private static int PlayAll(int firstSeed, int runs, int jobs, int? levels, bool monkey)
    {
        // A game takes over its thread, so each run gets a new one rather than one of the pool's.
        using var places = new SemaphoreSlim(Math.Max(1, jobs));
        // ToList starts the runs before a result is awaited; counting over the lazy query would
        // play the seeds one after another.
        var started = Enumerable.Range(firstSeed, runs).Select(seed =>
        {
            // Blocks the calling thread until a place is free: with 4 jobs, the fifth seed starts
            // once one of the first four is done.
            places.Wait();
            var run = Task.Factory.StartNew(() => Play(seed, levels, monkey), TaskCreationOptions.LongRunning);
            run.ContinueWith(_ => places.Release(), TaskScheduler.Default);
            return run;
        }).ToList();
        var passed = started.Count(run => run.Result);
        Console.WriteLine($"{passed} of {runs} passed");
        return passed == runs ? 0 : 1;
    }

    private static bool Play(int seed, int? levels, bool monkey)
    {
        var watch = Stopwatch.StartNew();
        using var run = new HeadlessRun(seed, monkey);
        try
        {
            // Without --levels this asks for 100 levels and the whole story; with --levels 5, for
            // five levels only.
            run.Play(levels ?? DefaultLevels, wholeStory: levels is null);
            Console.WriteLine($"seed {seed}: {run.Summary} ({watch.Elapsed.TotalSeconds:F0} s)\n  met, at level: {run.Met}");
            return true;
        }
        catch (Exception fault)
        {
            // An AutoplayFault explains itself by its message; another exception is unexpected, so
            // its type and stack trace are printed too.
            var what = fault is AutoplayFault ? fault.Message : fault.ToString();
            Console.Error.WriteLine($"seed {seed} FAILED after {run.Summary}: {what}\n{run.Evidence}\n");
            return false;
        }
    }
}
