/*
 * Draws win rates as SVG text, one line at a time as the caller enumerates. Draw cuts the results
 * into strips of 150 levels, stacked downwards, so 320 levels make three strips and a picture 750
 * units high. Each strip gets its grid lines first and then its bars, which therefore lie on top;
 * Y and Bar work in coordinates local to the strip.
 */
using Tessivane.Models;


namespace Tessivane.Tools.Playtest;

/// <summary>The bot's win rate for each level as the lines of an SVG picture, one unit of height to half a percent.</summary>
internal static class DifficultyChart
{
    private const int LevelsInStrip = 150;
    private const int StripHeight = 250;
    private const int Spacing = 6;
    private const int Margin = 44;
    private const int Width = 2 * Margin + LevelsInStrip * Spacing;

    public static IEnumerable<string> Draw(List<LevelResult> results)
    {
        var strips = results.Chunk(LevelsInStrip).ToList();
        yield return $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Width} {strips.Count * StripHeight}">""";
        yield return """<rect width="100%" height="100%" fill="#FFF3DC"/>""";
        foreach (var (index, strip) in strips.Index())
        {
            yield return $"""<g transform="translate({Margin} {index * StripHeight + 20})" font-family="sans-serif" font-size="12">""";
            foreach (var percent in new[] { 0, 25, 50, 75, 100 })
            {
                yield return $"""<path d="M0 {Y(percent)}h{LevelsInStrip * Spacing}" stroke="#E4D2B0"/>""";
                yield return $"""<text x="-4" y="{Y(percent) + 4}" text-anchor="end">{percent}%</text>""";
            }

            yield return string.Concat(strip.Select(Bar));
            yield return "</g>";
        }

        yield return "</svg>";
    }

    /// <summary>
    /// SVG counts y downwards, so 100% is at 0, 50% at 100 and 0% at 200.
    /// </summary>
    private static int Y(int percent) => 2 * (100 - percent);

    private static string Bar(LevelResult result, int place)
    {
        // The middle of the level's 6-unit slot: place 0 gives 3 and place 149 gives 897, inside
        // the 900 units of the grid. The place counts within the strip, not over all levels.
        var x = (place + 1) * Spacing - Spacing / 2;
        var colour = result.Level.Difficulty switch
        {
            LevelDifficulty.HARD_Purple => "#8E44C8",
            LevelDifficulty.SUPERHARD_Red => "#D81B3C",
            _ => "#6CC23A",
        };
        var label = result.Number % 10 == 0 ? $"""<text x="{x}" y="{Y(0) + 16}" text-anchor="middle">{result.Number}</text>""" : "";
        return $"""<path d="M{x} {Y(0)}V{Y(result.WinPercent)}" stroke="{colour}" stroke-width="4"/>{label}""";
    }
}
