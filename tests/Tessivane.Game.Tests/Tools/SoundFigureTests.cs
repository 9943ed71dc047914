using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Engine.Audio.Measuring;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;
using Tessivane.Tools.Sound;


namespace Tessivane.Game.Tests.Tools;

/// <summary>
/// The headless recordings are mixed on the game's own clock and come out the same on every run, so the figures that docs/sound.md
/// gives for them are read again here, and a change that moves them fails until the doc says what they now are.
/// </summary>
public sealed partial class SoundFigureTests
{
    private const int Rate = SoundLibrary.SampleRate;

    /// <summary>
    /// A figure may move by its last digit and its rounding, since the boot's two answers from the server may land a frame apart.
    /// </summary>
    private const double Tolerance = 0.15;

    /// <summary>Each recording whose row the doc's table gives, by the start of that row.</summary>
    private static readonly Dictionary<string, Func<Recording>> ByRow = new()
    {
        ["`sound firstrun`"] = () => Of(Recordings.Play(seed: 1, levels: 2)),
        ["`sound firstrun --levels 3`"] = () => Of(Recordings.Play(seed: 1, levels: 3)),
        ["`sound pileup`"] = () =>
        {
            var (left, right) = Recordings.PileUp();
            var music = LoudnessMeter.Measure(left[..(5 * Rate)], right[..(5 * Rate)], Rate);
            return new Recording([music, LoudnessMeter.Measure(left, right, Rate)], (double)left.Length / Rate, []);
        },
        ["`sound render music/home`"] =
            () => Of(SoundCommand.Sides(new SoundLibrary(Path.Combine(ContentFolder.Locate(), "audio")).Render("music/home"))),
        ["`sound session`"] = () => Of(Recordings.Session(seed: 1, minutes: 10)),
        ["`sound session --lingering --minutes 20`"] = () => Of(Recordings.Session(seed: 1, minutes: 20, lingers: true)),
    };

    public static TheoryData<string> Rows => [.. ByRow.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_docs_figures_for_a_headless_recording_are_what_it_measures(string row)
    {
        var text = Row(row);
        var recording = ByRow[row]();
        var measured = recording.Parts[^1];

        var levels = LevelsPattern().Matches(text).Select(match => (Number(match, 1), Number(match, 2))).ToList();
        Assert.Equal(recording.Parts.Count, levels.Count);
        foreach (var ((integrated, peak), part) in levels.Zip(recording.Parts))
        {
            Assert.Equal(part.Integrated, integrated, Tolerance);
            Assert.Equal(part.TruePeak, peak, Tolerance);
        }

        Assert.Equal(measured.Range, Number(RangePattern().Match(text), 1), Tolerance);
        Assert.Equal(measured.LoudestShortTerm, Number(LoudestPattern().Match(text), 1), Tolerance);
        // Where two stretches are about as loud, the doc names both.
        if (LoudestAtPattern().Match(text) is { Success: true } at)
        {
            var times = at.Groups.Cast<Group>().Skip(1).Where(group => group.Success).Select(group => double.Parse(group.Value, CultureInfo.InvariantCulture));
            Assert.Contains(times, time => Math.Abs(time - measured.LoudestShortTermAt) <= 1);
        }

        if (LengthPattern().Match(text) is { Success: true } length)
            Assert.Equal(recording.Seconds, Number(length, 1), Tolerance);
        if (CountPattern().Match(text) is { Success: true } count)
            Assert.Equal(recording.Heard.Count, Number(count, 1), 3.0);
        foreach (Match sound in SoundCountPattern().Matches(text))
            Assert.Equal(recording.Heard.Count(key => key == sound.Groups[1].Value), Number(sound, 2), 1.0);
    }

    private static Recording Of((float[] Left, float[] Right) sides) => Of((sides.Left, sides.Right, []));

    private static Recording Of((float[] Left, float[] Right, IReadOnlyList<string> Heard) recording) => new(
        [LoudnessMeter.Measure(recording.Left, recording.Right, Rate)], (double)recording.Left.Length / Rate, recording.Heard);

    /// <summary>The table's row that starts with this, which must be there once.</summary>
    private static string Row(string start)
    {
        var doc = File.ReadAllLines(Path.Combine(ContentFolder.Locate(), "..", "docs", "sound.md"));
        return Assert.Single(doc, line => line.StartsWith("| " + start + ",", StringComparison.Ordinal)
            || line.StartsWith("| " + start + " ", StringComparison.Ordinal)
            || line.StartsWith("| " + start + ":", StringComparison.Ordinal));
    }

    // The doc writes a minus as a minus sign.
    private static double Number(Match match, int group) =>
        double.Parse(match.Groups[group].Value.Replace('−', '-').Replace(",", ""), CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(−?\d+\.\d) LUFS, (−?\d+\.\d) dBTP")]
    private static partial Regex LevelsPattern();

    [GeneratedRegex(@"range (\d+\.\d) LU")]
    private static partial Regex RangePattern();

    [GeneratedRegex(@"loudest 3 s (−?\d+\.\d) LUFS")]
    private static partial Regex LoudestPattern();

    [GeneratedRegex(@"loudest 3 s −?\d+\.\d LUFS, at (\d+) s(?: or as loud at (\d+) s)?")]
    private static partial Regex LoudestAtPattern();

    [GeneratedRegex(@"\((\d+\.\d) s\)")]
    private static partial Regex LengthPattern();

    [GeneratedRegex(@"([\d,]+) sounds")]
    private static partial Regex CountPattern();

    [GeneratedRegex(@"`([a-z]+/[a-z0-9-]+)` (\d+)")]
    private static partial Regex SoundCountPattern();

    private sealed record Recording(IReadOnlyList<LoudnessFigures> Parts, double Seconds, IReadOnlyList<string> Heard);
}
