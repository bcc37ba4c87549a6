using System.Text.RegularExpressions;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.Translations;

// Translations mirror the English table line for line, so a table can be reviewed side by side with English
// and a dropped line break or a doubled placeholder shows up before a player sees it.
public partial class TranslatedTableTests
{
    // Every table shipped next to English, found on disk so a new language is checked the day it lands.
    public static TheoryData<string> ShippedTranslations()
    {
        var data = new TheoryData<string>();
        var files = Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml").Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var language = Path.GetFileNameWithoutExtension(file)["Values-".Length..];
            if (language != "en")
            {
                data.Add(language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedTranslations))]
    public void Table_lists_the_english_keys_in_the_english_order(string language)
    {
        var en = StringTable.Entries("en").Select(e => e.Key).ToList();
        var translated = StringTable.Entries(language).Select(e => e.Key).ToList();

        Assert.Equal(en, translated);
    }

    [Theory]
    [MemberData(nameof(ShippedTranslations))]
    public void Texts_keep_every_placeholder_and_line_break_of_english_as_often_as_english(string language)
    {
        var translated = StringTable.Map(language);
        var wrong = StringTable.Entries("en")
            .Where(e => translated.TryGetValue(e.Key, out var text) && Tokens(text) != Tokens(e.Value))
            .Select(e => e.Key)
            .ToList();

        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(ShippedTranslations))]
    public void Language_names_read_the_same_in_every_table(string language)
    {
        var translated = StringTable.Map(language);
        var differing = StringTable.Entries("en")
            .Where(e => e.Key.StartsWith("lang_", StringComparison.Ordinal)
                && (!translated.TryGetValue(e.Key, out var name) || name != e.Value))
            .Select(e => e.Key)
            .ToList();

        Assert.Empty(differing);
    }

    // Placeholders and "\n" escapes as a sorted list, so a lost, added or doubled one changes it.
    private static string Tokens(string text) =>
        string.Join(",", TokenPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+\}|\\n")]
    private static partial Regex TokenPattern();
}
