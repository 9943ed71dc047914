/*
 * Pins down PathPattern's wildcards, one row per rule.
 */
using Tessivane.Protocol.Content;

namespace Tessivane.Backend.Tests.Protocol;

public sealed class PathPatternTests
{
    [Theory]
    [InlineData("a/L{9..11}.json", "a/L10.json", true)]
    [InlineData("a/L{9..11}.json", "a/L12.json", false)]
    [InlineData("a/L{9..11}.json", "a/L10xjson", false)]
    [InlineData("a/*.json", "a/b.json", true)]
    [InlineData("a/*.json", "a/b/c.json", false)]
    [InlineData("a/**/*.json", "a/c.json", true)]
    [InlineData("a/**", "a/b/c.svg", true)]
    [InlineData("a/**", "ab/c.svg", false)]
    public void APatternMatchesWholePaths(string pattern, string path, bool matches) =>
        Assert.Equal(matches, new PathPattern(pattern).Matches(path));
}
