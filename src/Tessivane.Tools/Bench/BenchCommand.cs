using System.CommandLine;
using System.Diagnostics;
using Tessivane.Desktop;

namespace Tessivane.Tools.Bench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var benchmarks = Discovery.All<IBenchmark>();
        var names = new Argument<string[]>("name") { Description = "What to measure; everything by default." };
        names.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name)]);
        var command = new Command("bench", "Measures speed and prints it beside the budgets.") { names };
        command.SetAction(args => args.GetValue(names) switch
        {
            [var name] => Run(benchmarks.Single(benchmark => benchmark.Name == name)),
            [_, ..] chosen => chosen.Max(RunApart),
            _ => benchmarks.Max(benchmark => RunApart(benchmark.Name)),
        });
        return command;
    }

    private static int Run(IBenchmark benchmark)
    {
        try
        {
            benchmark.RunAsync().GetAwaiter().GetResult();
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"{benchmark.Name}: {error.Message}");
            return 1;
        }
    }

    /// <summary>A process for each, so that none starts with code compiled or memory taken by another.</summary>
    private static int RunApart(string name)
    {
        using var process = Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, "bench", name]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
