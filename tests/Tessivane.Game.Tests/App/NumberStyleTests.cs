/*
 * Pins how amounts read on screen: Numbers, Reward and ShopManager build the text, and
 * PersianDigits.Apply turns its digits into Persian ones. The table checks both steps together,
 * and one test reads the coin counter of a running home.
 */
using Tessivane.Engine.Text;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Shop;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.App;

public sealed class NumberStyleTests
{
    /// <summary>
    /// A fraction is given its greatest number of decimals and drops trailing zeros, so 4 with 2
    /// decimals reads ۴. A signed amount is wrapped in left-to-right marks, which keep the sign in
    /// front of the digits within right-to-left text.
    /// </summary>
    public static TheoryData<string, string> Shown => new()
    {
        { Numbers.Grouped(7), "۷" },
        { Numbers.Grouped(999), "۹۹۹" },
        { Numbers.Grouped(1_200), "۱٬۲۰۰" },
        { Numbers.Grouped(56_000), "۵۶٬۰۰۰" },
        { Numbers.Grouped(1_234_567), "۱٬۲۳۴٬۵۶۷" },
        { Numbers.Grouped(-2_500), "-۲٬۵۰۰" },
        { Numbers.Fraction(6.15, 2), "۶٫۱۵" },
        { Numbers.Fraction(12.3, 2), "۱۲٫۳" },
        { Numbers.Fraction(0.2, 1), "۰٫۲" },
        { Numbers.Fraction(4, 2), "۴" },
        { Numbers.Fraction(1_234.5, 1), "۱٬۲۳۴٫۵" },
        { Numbers.Signed('+', 20_000), "\u200E+۲۰٬۰۰۰\u200E" },
        { new Reward(RewardType.Coins, 20_000).CountText, "۲۰٬۰۰۰" },
        { Numbers.Plain(1_402), "۱۴۰۲" },
        { Numbers.Percent(60), "۶۰٪" },
        { ShopManager.PriceText(79_000), "۷۹٬۰۰۰ تومان" },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void An_amount_reads_in_one_persian_style(string text, string onScreen) =>
        Assert.Equal(onScreen, PersianDigits.Apply(text));

    [Fact]
    public void The_coin_counter_groups_the_wallet()
    {
        using var game = new GameDriver().With(level: 9, coins: 12_500).StartHome();
        // Shows sees the text with Latin digits but already with the Persian separator, so an
        // ordinary comma must not be found.
        Assert.True(game.Shows("12٬500"));
        Assert.False(game.Shows("12,500"));
    }
}
