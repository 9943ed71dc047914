using System.Diagnostics;
using System.Globalization;

namespace Tessivane.Tools.Bench;

/// <summary>
/// Runs a benchmark several times, each in a process of its own, so that none starts with code compiled or memory taken by
/// another, and prints each figure as the median of the runs, with their range and the machine's load while they ran.
/// </summary>
internal sealed class Runs(IBenchmark benchmark, int count, double minutes)
{
    private readonly List<List<Figure>> runs = [];
    private readonly List<double> loads = [];

    /// <summary>
    /// Runs them all, and prints the figures. A run that fails has its output shown whole, and ends the measuring.
    /// </summary>
    /// <returns>What missed, a line each: the failed run, or every figure whose median is outside its budget.</returns>
    public List<string> Measure()
    {
        for (var run = 1; run <= count; run++)
        {
            loads.Add(LoadAverage());
            var (exitCode, output, errors) = RunOnce();
            loads.Add(LoadAverage());
            if (exitCode != 0)
            {
                Console.Error.WriteLine($"{benchmark.Name}: run {run} of {count} failed with exit code {exitCode}:");
                output.Concat(errors).ToList().ForEach(Console.Error.WriteLine);
                return [$"{benchmark.Name}: run {run} of {count} failed"];
            }

            runs.Add([.. output.Select(Figure.Read).OfType<Figure>()]);
            // What the benchmark itself prints beside its figures; the game's log, on the error stream, stays out.
            if (count == 1)
                output.Where(line => Figure.Read(line) is null).ToList().ForEach(Console.WriteLine);
        }

        return Print();
    }

    private (int ExitCode, List<string> Output, string[] Errors) RunOnce()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Runs).Assembly.Location, "bench", benchmark.Name, "--runs", "1", "--figures",
            "--minutes", minutes.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The sound library's own silent output, which takes and holds sounds as a real device does.
        if (benchmark.Hears)
            start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
            output.Add(line);
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private List<string> Print()
    {
        var load = loads.All(double.IsNaN)
            ? "load not known"
            : FormattableString.Invariant($"a load of {loads.Min():F1} to {loads.Max():F1} on {Environment.ProcessorCount} cores");
        Console.WriteLine($"{benchmark.Name}: the median of {count} runs, then the lowest and the highest; {load}");
        return Print(benchmark.Name, runs);
    }

    /// <summary>Prints each figure's median over the runs, its range, and its budget.</summary>
    /// <returns>The figures whose median is outside its budget, a line each.</returns>
    internal static List<string> Print(string benchmark, List<List<Figure>> runs)
    {
        var missed = new List<string>();
        var names = runs.SelectMany(run => run).Select(figure => figure.What).Distinct().ToList();
        var width = names.Max(name => name.Length);
        foreach (var name in names)
        {
            var all = runs.SelectMany(run => run).Where(figure => figure.What == name).ToList();
            var values = all.Select(figure => figure.Value).Order().ToList();
            var shown = all[0];
            var median = values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
            var range = values.Count > 1 ? $"  ({shown.Format(values[0])} to {shown.Format(values[^1])})" : "";
            var bounded = shown.Ceiling is not null || shown.Floor is not null;
            var outside = bounded && values.Count > 1 ? $", {values.Count(value => !shown.IsWithin(value))} of {values.Count} runs outside" : "";
            var verdict = shown.IsWithin(median) ? "" : "   MISSED";
            if (verdict != "")
                missed.Add($"{benchmark}: {name}, {shown.Format(median)} {shown.Unit} against {shown.Budget}");
            var budget = shown.Budget.Length > 0 ? $"   budget {shown.Budget}{outside}" : "";
            Console.WriteLine($"  {name.PadRight(width)}  {shown.Format(median)} {shown.Unit}{range}{budget}{verdict}");
        }

        return missed;
    }

    /// <summary>The kernel's average of runnable tasks over the last minute, where the system tells it.</summary>
    private static double LoadAverage()
    {
        try
        {
            return double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return double.NaN;
        }
        catch (UnauthorizedAccessException)
        {
            return double.NaN;
        }
    }
}
