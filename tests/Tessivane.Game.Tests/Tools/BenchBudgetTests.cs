using Tessivane.Tools.Bench;


namespace Tessivane.Game.Tests.Tools;

public class BenchBudgetTests
{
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
