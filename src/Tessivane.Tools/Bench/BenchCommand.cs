using System.CommandLine;

namespace Tessivane.Tools.Bench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var benchmarks = Discovery.All<IBenchmark>();
        var names = new Argument<string[]>("name") { Description = "What to measure; everything by default." };
        names.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name)]);
        var command = new Command("bench", "Measures speed and prints it beside the budgets.") { names };
        command.SetAction(async args =>
        {
            var chosen = args.GetValue(names) ?? [];
            foreach (var benchmark in benchmarks.Where(benchmark => chosen.Length == 0 || chosen.Contains(benchmark.Name)))
                await benchmark.RunAsync();
        });
        return command;
    }
}
