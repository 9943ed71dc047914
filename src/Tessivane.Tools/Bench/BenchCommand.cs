/*
 * Builds the bench command, which picks benchmarks by name and takes one of two paths. With
 * --figures it runs a single benchmark in this process, which prints its own readings; otherwise
 * it checks for a display, has Runs measure each chosen benchmark, and sums up the rows that
 * missed. It exits with 0 on success, 1 on a missed budget or a failed start, and 2 when --figures
 * is given without exactly one benchmark.
 */
using System.CommandLine;
using Tessivane.Backend.Hosting;
using Tessivane.Desktop;
using Tessivane.Desktop.Window;

namespace Tessivane.Tools.Bench;

internal static class BenchCommand
{
    private const int DefaultRuns = 5;

    public static Command Create()
    {
        var benchmarks = Discovery.All<IBenchmark>();
        var names = new Argument<string[]>("name") { Description = "What to measure; everything by default." };
        names.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name)]);
        var runs = new Option<int>("--runs")
        {
            Description = "How many times to run each, every run in a process of its own.",
            DefaultValueFactory = _ => DefaultRuns,
        };
        runs.Require(given => given >= 1, "--runs takes a whole number from 1 up.");
        var minutes = new Option<double>("--minutes")
        {
            Description = "How long long-play keeps the game open from level 1's board.",
            DefaultValueFactory = _ => LongPlayBenchmark.Minutes,
        };
        minutes.Require(given => given > 0, "--minutes takes a length above 0.");
        var figures = new Option<bool>("--figures") { Description = "Runs one benchmark once, here, and prints its raw figures.", Hidden = true };
        var command = new Command("bench", "Measures speed and memory, and prints each figure's median over the runs beside its budget.")
        {
            names, runs, minutes, figures,
        };
        command.SetAction(args =>
        {
            // Filtering the discovered list, not the given names, keeps its order and runs a name
            // typed twice only once.
            var chosen = args.GetValue(names) is [_, ..] given
                ? benchmarks.Where(benchmark => given.Contains(benchmark.Name)).ToList()
                : benchmarks;
            // Static state, so it must be set before RunHere starts a benchmark in this process;
            // without --minutes it gets its own value back.
            LongPlayBenchmark.Minutes = args.GetValue(minutes);
            if (args.GetValue(figures))
                return chosen is [var only] ? RunHere(only) : 2;
            if (MissingDisplay(chosen) is { } missing)
            {
                Console.Error.WriteLine(missing);
                return 1;
            }

            // The query is lazy: ToList does the measuring, one benchmark after another, so the
            // summary comes after the last.
            var missed = chosen.SelectMany(benchmark => new Runs(benchmark, args.GetValue(runs), LongPlayBenchmark.Minutes).Measure()).ToList();
            Console.WriteLine(Summary(missed));
            return missed is [] ? 0 : 1;
        });
        return command;
    }

    /// <summary>The last lines: what missed, so that a long run's verdict need not be looked for among its figures.</summary>
    internal static string Summary(List<string> missed) => missed is []
        ? "bench: every median is within its budget."
        : $"bench: {missed.Count} {(missed.Count == 1 ? "row" : "rows")} missed:\n" + string.Join('\n', missed.Select(line => "  " + line));

    private static string? MissingDisplay(List<IBenchmark> chosen)
    {
        var windowed = chosen.Where(benchmark => benchmark.OpensWindow).Select(benchmark => benchmark.Name).ToList();
        try
        {
            // A display is required only when a chosen benchmark opens a window, so the others can
            // run without one.
            if (windowed.Count > 0)
                Display.Require();
            return null;
        }
        catch (StartupException error)
        {
            return $"bench: {string.Join(", ", windowed)} {(windowed.Count == 1 ? "draws" : "draw")} in a window, but {error.Message}";
        }
    }

    private static int RunHere(IBenchmark benchmark)
    {
        try
        {
            // GetResult rethrows a StartupException as itself, where Wait would wrap it in an
            // AggregateException that the catch below would not match.
            benchmark.RunAsync().GetAwaiter().GetResult();
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"{benchmark.Name}: {error.Message}");
            return 1;
        }
    }
}
