using System.Text.RegularExpressions;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.Translations;

// Thai has no spaces between words, so the table marks word boundaries with zero-width spaces; without them a
// long line would wrap in the middle of a word.
public class ThaiWordBreakTests
{
    // Longer than any Thai word the game uses, shorter than any sentence.
    private const int LongestWord = 20;

    [Fact]
    public void Every_thai_text_can_break_between_its_words()
    {
        var unbroken = StringTable.Entries("th")
            .SelectMany(e => Regex.Matches(e.Value, "[\u0E00-\u0E7F]+").Select(m => (e.Key, Run: m.Value)))
            .Where(x => x.Run.Length > LongestWord)
            .Select(x => $"{x.Key}: {x.Run}")
            .ToList();

        Assert.Empty(unbroken);
    }
}
