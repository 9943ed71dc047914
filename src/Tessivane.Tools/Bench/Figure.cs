using System.Globalization;
using System.Text.Json;

namespace Tessivane.Tools.Bench;

/// <summary>
/// One figure of one run. A benchmark reports each of its figures so, and <c>bench</c>, which runs it several times, gathers
/// them into a median and a range.
/// </summary>
/// <param name="What">What was measured, in words, the same in every run.</param>
/// <param name="Value">The reading.</param>
/// <param name="Unit">Printed after the value: "ms", "MB", "moves a second".</param>
/// <param name="Budget">What the figure must stay within, in words; empty for a figure that only informs. A budget written as a
/// number and the figure's unit ("50 ms") is a ceiling, and <c>bench</c> counts the runs that pass it.</param>
/// <param name="Decimals">How many decimals the value is worth.</param>
internal sealed record Figure(string What, double Value, string Unit, string Budget = "", int Decimals = 1)
{
    private const string Marker = "figure ";

    /// <summary>Prints the figure on a line of its own, for the process that gathers the runs.</summary>
    public static void Report(string what, double value, string unit, string budget = "", int decimals = 1) =>
        Console.WriteLine(Marker + JsonSerializer.Serialize(new Figure(what, value, unit, budget, decimals)));

    public static Figure? Read(string line) =>
        line.StartsWith(Marker, StringComparison.Ordinal) ? JsonSerializer.Deserialize<Figure>(line[Marker.Length..]) : null;

    public string Format(double value) => value.ToString($"N{Decimals}", CultureInfo.InvariantCulture);

    /// <summary>The most the figure may read, where its budget is a number in its unit; otherwise null.</summary>
    public double? Ceiling =>
        Unit.Length > 0 && Budget.EndsWith(" " + Unit, StringComparison.Ordinal)
        && double.TryParse(Budget[..^(Unit.Length + 1)], NumberStyles.Float, CultureInfo.InvariantCulture, out var most)
            ? most
            : null;
}
