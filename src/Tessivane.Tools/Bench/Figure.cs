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
/// <param name="Budget">What the figure must stay within, in words; empty for a figure that only informs. A budget that begins
/// with a number in the figure's unit ("50 ms", or "1 on software rendering" for a figure without one) is a ceiling, "none" is a
/// ceiling of 0, and "at least" and a number is a floor: <c>bench</c> counts the runs outside them, and fails when the median is.</param>
/// <param name="Decimals">How many decimals the value is worth.</param>
internal sealed record Figure(string What, double Value, string Unit, string Budget = "", int Decimals = 1)
{
    private const string Marker = "figure ";
    private const string AtLeast = "at least ";

    /// <summary>Prints the figure on a line of its own, for the process that gathers the runs.</summary>
    public static void Report(string what, double value, string unit, string budget = "", int decimals = 1) =>
        Console.WriteLine(Marker + JsonSerializer.Serialize(new Figure(what, value, unit, budget, decimals)));

    public static Figure? Read(string line) =>
        line.StartsWith(Marker, StringComparison.Ordinal) ? JsonSerializer.Deserialize<Figure>(line[Marker.Length..]) : null;

    public string Format(double value) => value.ToString($"N{Decimals}", CultureInfo.InvariantCulture);

    /// <summary>The most the figure may read, where its budget says; otherwise null.</summary>
    public double? Ceiling => Budget == "none" ? 0 : Budget.StartsWith(AtLeast, StringComparison.Ordinal) ? null : Number(Budget);

    /// <summary>The least the figure may read, where its budget says; otherwise null.</summary>
    public double? Floor => Budget.StartsWith(AtLeast, StringComparison.Ordinal) ? Number(Budget[AtLeast.Length..]) : null;

    public bool IsWithin(double value) => !(value > Ceiling || value < Floor);

    /// <summary>The number that the text begins with, where it is followed by nothing, by the unit, or by words for a figure without one.</summary>
    private double? Number(string text)
    {
        var (number, rest) = text.IndexOf(' ', StringComparison.Ordinal) is var space and >= 0 ? (text[..space], text[(space + 1)..]) : (text, "");
        var inUnit = rest == "" || rest == Unit || Unit == "";
        return inUnit && double.TryParse(number, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
    }
}
