/*
 * Checks how TextLineBreaker divides measured clusters into lines, given parallel arrays of
 * advances, spaces, break opportunities and allowed split points. One test derives the arrays from
 * a readable pattern, the other uses uneven advances.
 */
using Nuzzlewick.Platform.Render;
using Xunit;

namespace Nuzzlewick.Tests.Text;

public class TextLineBreakerTests
{
    // Each character is one cluster 10 pixels wide; ' ' is a space, '/' a break opportunity without space, and
    // a word may be split before any cluster but '.'.
    [Theory]
    [InlineData("aaa bbb", 70f, "aaa bbb")]
    [InlineData("aaa bbb", 40f, "aaa |bbb")]
    [InlineData("aa bb cc", 50f, "aa bb |cc")]
    [InlineData("aaa    bbb", 30f, "aaa    |bbb")]
    [InlineData("aaaaaa", 30f, "aaa|aaa")]
    [InlineData("aaaaaaa", 30f, "aaa|aaa|a")]
    [InlineData("a aaaaaaa", 30f, "a |aaa|aaa|a")]
    [InlineData("  aaa", 30f, "  a|aa")]
    [InlineData("aaa/bbb", 50f, "aaa/|bbb")]
    [InlineData("a", 5f, "a")]
    [InlineData("", 30f, "")]
    [InlineData("aaa.aa", 30f, "aa|a.a|a")]
    [InlineData("a....", 30f, "a..|..")]
    public void BreaksAtTheLastOpportunityThatFits(string pattern, float maxWidth, string expected)
    {
        var advances = pattern.Select(_ => 10f).ToArray();
        // Spaces at a line's end may hang over: "aaa    |bbb" keeps four of them at width 30.
        var spaces = pattern.Select(c => c == ' ').ToArray();
        var breaks = pattern.Select(c => c is ' ' or '/').ToArray();

        // In "aaa.aa" the split moves back to before the third a. "a...." has no permitted split,
        // so it is cut at the width anyway.
        var splits = pattern.Select(c => c != '.').ToArray();

        var lines = TextLineBreaker.Break(advances, spaces, breaks, splits, maxWidth);

        Assert.Equal(expected, string.Join("|", lines.Select(l => pattern[l.First..l.End])));
    }

    [Fact]
    public void UsesTheRealAdvancesOfEachCluster()
    {
        float[] advances = [30f, 5f, 5f, 30f, 5f, 5f];
        bool[] none = new bool[6];

        var lines = TextLineBreaker.Break(advances, none, none, Enumerable.Repeat(true, 6).ToArray(), 40f);

        // 30 + 5 + 5 is exactly 40, so a line may fill the width completely; End is exclusive.
        Assert.Equal([(0, 3), (3, 6)], lines);
    }
}
