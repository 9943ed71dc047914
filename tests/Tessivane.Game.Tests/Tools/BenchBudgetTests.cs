/*
 * Checks how a benchmark figure is held against its written budget, and how medians that miss are
 * reported.
 */
using Tessivane.Tools.Bench;


namespace Tessivane.Game.Tests.Tools;

public class BenchBudgetTests
{
    /// <summary>
    /// A bare number is an upper limit and "at least" a lower one, both inclusive: 50 ms passes and
    /// 50.01 fails. "none" allows only zero. Words without a number, or a number in another unit,
    /// set no limit, so 9000 ms passes against 8 s.
    /// </summary>
    [Theory]
    [InlineData("50 ms", "ms", 50, true)]
    [InlineData("50 ms", "ms", 50.01, false)]
    [InlineData("1.5 s", "s", 1.83, false)]
    [InlineData("none", "", 0, true)]
    [InlineData("none", "", 1, false)]
    [InlineData("at least 5,000", "moves a second", 5000, true)]
    [InlineData("at least 5,000", "moves a second", 4999, false)]
    [InlineData("1 on software rendering", "", 1.2, false)]
    [InlineData("no growth", "MB", 1e9, true)]
    [InlineData("", "ms", 1e9, true)]
    [InlineData("8 s", "ms", 9000, true)]
    public void A_figure_is_over_its_budget_only_where_the_budget_is_a_number_in_its_unit(string budget, string unit, double value, bool within) =>
        Assert.Equal(within, new Figure("what", value, unit, budget).IsWithin(value));
}

public class BenchSummaryTests
{
    [Fact]
    public void The_last_lines_name_each_median_outside_its_budget_and_no_other()
    {
        // Five runs: the frame's median misses though two runs keep within; the floor's median keeps though one run misses.
        var runs = new[] { 10.0, 17, 18, 12, 19 }.Zip([6_000.0, 4_000, 5_500, 7_000, 6_500], (frame, moves) => new List<Figure>
        {
            new("a frame", frame, "ms", "16 ms"),
            new("moves", moves, "moves a second", "at least 5,000"),
            new("a first play", 900, "ms"),
        }).ToList();

        // Sorted, the frames are 10, 12, 17, 18 and 19, so the median 17 misses 16; the moves'
        // median of 6,000 clears 5,000. The first play has no budget to miss.
        var missed = Runs.Print("frames", runs);

        Assert.Equal(["frames: a frame, 17.0 ms against 16 ms"], missed);
        Assert.Equal("bench: 1 row missed:\n  frames: a frame, 17.0 ms against 16 ms", BenchCommand.Summary(missed));
        Assert.Equal("bench: every median is within its budget.", BenchCommand.Summary([]));
    }
}
