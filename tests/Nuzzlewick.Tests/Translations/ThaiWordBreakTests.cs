using System.Text.RegularExpressions;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.Translations;

// Thai has no spaces between words, so the table marks word boundaries with zero-width spaces; without them a
// long line would wrap in the middle of a word. A mark in the wrong place is as bad as none: the line breaks
// there, mid-syllable or with a vowel or tone mark starting the next line.
public partial class ThaiWordBreakTests
{
    private const char Mark = '\u200B';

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

    [Theory]
    [InlineData("เก\u200Bมอื่นๆ", false)] // a consonant may follow a mark...
    [InlineData("ศาสตราจาร\u200Bย์", true)] // ...but not one the silent mark closes
    [InlineData("ศาสตราจา\u200Bรย์", true)]
    [InlineData("เหม\u200Bือน", true)] // a vowel above its consonant
    [InlineData("แฮมส\u200Bเตอ\u200Bร์", true)]
    [InlineData("ง่วง\u200Bๆ", true)] // the repetition mark belongs to its word
    [InlineData("ก\u200Bา", true)] // a vowel written after its consonant
    [InlineData("เ\u200Bกม", true)] // a vowel written before its consonant
    [InlineData("เกม\u200Bอื่นๆ", false)]
    [InlineData("ศาสตราจารย์\u200Bพิป", false)]
    [InlineData("แล้ว\u200Bกลับ", false)]
    [InlineData("ชิงช้า\u200Bสวรรค์", false)]
    public void A_mark_inside_a_syllable_is_found(string text, bool cuts)
    {
        Assert.Equal(cuts, SyllableCuts(text).Any());
    }

    [Fact]
    public void No_mark_cuts_into_a_syllable()
    {
        var cuts = StringTable.Entries("th")
            .SelectMany(e => SyllableCuts(e.Value).Select(at => $"{e.Key}: {Shown(e.Value, at)}"))
            .ToList();

        Assert.Empty(cuts);
    }

    [Theory]
    [InlineData(new[] { "เกม", "เก\u200Bมอื่นๆ" }, new string[0])] // "เกม" is not split there: "มอื่นๆ" runs on
    [InlineData(new[] { "เกม", "เก\u200Bม\u200Bอื่นๆ" }, new[] { "เก|ม" })]
    [InlineData(new[] { "แฮมสเตอร์", "แฮม\u200Bส\u200Bเตอร์\u200Bตัว\u200Bนี้" }, new[] { "แฮม|ส|เตอร์" })]
    [InlineData(new[] { "มา", "ก", "มา\u200Bกิน" }, new string[0])] // "มาก" is whole nowhere
    [InlineData(new[] { "ดาว\u200Bหาง", "ดาว" }, new string[0])]
    public void A_word_written_whole_elsewhere_and_split_here_is_found(string[] texts, string[] expected)
    {
        var entries = texts.Select((t, i) => new KeyValuePair<string, string>($"k{i}", t)).ToList();

        Assert.Equal(expected, SplitWords(entries).Select(s => s.Split).ToArray());
    }

    [Fact]
    public void No_mark_splits_a_word_that_the_table_writes_whole_elsewhere()
    {
        var split = SplitWords(StringTable.Entries("th")).Select(s => $"{s.Key}: {s.Split}").ToList();

        Assert.Empty(split);
    }

    // The words a reader found cut by a mark, each now one piece of its text.
    [Theory]
    [InlineData("btn_moregames", "เกม")]
    [InlineData("title_moregames", "เกม")]
    [InlineData("ham33", "ศาสตราจารย์")]
    [InlineData("ham37_text", "กลับ")]
    [InlineData("ham46_text", "แสง")]
    [InlineData("ham21_text", "เหมือน")]
    [InlineData("prologue1", "กลม")]
    [InlineData("action5text", "แฮมสเตอร์")]
    [InlineData("hamaction", "ไอเทม")]
    [InlineData("ham40", "ดุ๊กดิ๊ก")]
    [InlineData("wheel_4_1_text", "แวววาว")]
    [InlineData("food_2_text", "กรอบๆ")]
    [InlineData("dental_1_3_text", "กรอบๆ")]
    [InlineData("dental_2_3_text", "สาก")]
    [InlineData("toy_3_1", "สไลเดอร์")]
    [InlineData("ending9_text", "เบเกอรี่")]
    [InlineData("ending8_text", "วอลนัต")]
    public void The_words_found_cut_are_whole(string key, string word)
    {
        Assert.Contains(word, Pieces(StringTable.Map("th")[key]));
    }

    // Where a mark stands inside a syllable: before a vowel or tone mark written above, below or after its
    // consonant, before the repetition mark, after a vowel written before its consonant, or before one or two
    // consonants that the silent mark closes (they end the syllable before them; a word such as สวรรค์ starts
    // with more consonants than that before its silent one).
    private static IEnumerable<int> SyllableCuts(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != Mark)
            {
                continue;
            }

            var before = i > 0 ? text[i - 1] : ' ';
            var after = i + 1 < text.Length ? text[i + 1] : ' ';
            if (IsAttached(after) || IsLeadingVowel(before) || ClosedBySilentMark(text, i + 1))
            {
                yield return i;
            }
        }
    }

    private static bool IsAttached(char c) =>
        c is '\u0E31' or (>= '\u0E34' and <= '\u0E3A') or (>= '\u0E47' and <= '\u0E4E')
            or '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46' or '\u0E2F';

    private static bool IsLeadingVowel(char c) => c is >= '\u0E40' and <= '\u0E44';

    private static bool IsConsonant(char c) => c is >= '\u0E01' and <= '\u0E2E';

    private static bool ClosedBySilentMark(string text, int start)
    {
        var i = start;
        while (i < text.Length && i - start < 3 && IsConsonant(text[i]))
        {
            i++;
        }

        return i > start && i - start <= 2 && i < text.Length && text[i] == '\u0E4C';
    }

    // Runs of marked pieces whose joined text is a piece somewhere in the table: the table writes that word
    // whole there, so the marks between them cut it here.
    private static IEnumerable<(string Key, string Split)> SplitWords(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        var whole = entries.SelectMany(e => Pieces(e.Value)).ToHashSet(StringComparer.Ordinal);
        foreach (var (key, text) in entries)
        {
            foreach (Match run in ThaiRun().Matches(text))
            {
                var pieces = run.Value.Split(Mark, StringSplitOptions.RemoveEmptyEntries);
                for (var first = 0; first < pieces.Length; first++)
                {
                    for (var last = first + 1; last < pieces.Length; last++)
                    {
                        if (whole.Contains(string.Concat(pieces[first..(last + 1)])))
                        {
                            yield return (key, string.Join("|", pieces[first..(last + 1)]));
                        }
                    }
                }
            }
        }
    }

    private static IEnumerable<string> Pieces(string text) =>
        ThaiRun().Matches(text).SelectMany(m => m.Value.Split(Mark, StringSplitOptions.RemoveEmptyEntries));

    private static string Shown(string text, int at) =>
        (text[Math.Max(0, at - 6)..at] + "|" + text[(at + 1)..Math.Min(text.Length, at + 7)]).Replace(Mark.ToString(), "·");

    [GeneratedRegex("[\u0E00-\u0E7F\u200B]+")]
    private static partial Regex ThaiRun();
}
