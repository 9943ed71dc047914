/*
 * Runs WordFilter over disguised, longer and harmless words, checking both the returned flag and
 * the rewritten text.
 */
using Tessivane.Protocol;

namespace Tessivane.Backend.Tests.Protocol;

public sealed class WordFilterTests
{
    [Theory]
    [InlineData("تو احمق هستی", "تو *** هستی", true)]
    [InlineData("اح1ممم.ق؟! بی‌شعور", "*** ***", true)]
    [InlineData("احمقانه احمق۱", "احمقانه احمق۱", false)]
    [InlineData("  سلام\n\tدوست ", " سلام دوست ", false)]
    [InlineData("", "", false)]
    [InlineData("احـــمق اَحْمَقْ", "*** ***", true)]
    [InlineData("بيشعور كودن", "*** ***", true)]
    [InlineData("\uFE8D\uFEA3\uFEE4\uFED6 ب\u0649شعور", "*** ***", true)]
    [InlineData("احمك كودنی", "احمك كودنی", false)]
    public void WholeWordsAreMaskedThroughTheirDisguises(string text, string expected, bool masked)
    {
        // The text is passed by reference and rewritten even when the result is false: runs of
        // white space shrink to one space. The empty listed word masks nothing.
        Assert.Equal(masked, new WordFilter(["احمق", "بیشعور", "کودن", ""]).TryFilterMessage(ref text));
        Assert.Equal(expected, text);
    }
}
