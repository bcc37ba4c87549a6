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

    // Texts a language writes exactly as English does because they are its own words too; anything else that
    // reads as its English text was left untranslated.
    private static readonly Dictionary<string, string[]> SpelledAsInEnglish = new()
    {
        ["fr"] = ["Album", "Bonus", "Hamsters", "Version {0}"],
        ["de"] = ["Album", "Bonus", "Hamster", "Lobby", "Version {0}"],
        ["es"] = ["No"],
        ["it"] = ["Album", "Bonus", "No"],
        ["pt"] = ["Hamster", "Hamsters", "Item"],
        ["tr"] = ["Hamster"],
        ["id"] = ["Album", "Bonus", "Gacha", "Hamster", "Level", "Lv. {0}"],
        ["vi"] = ["Album", "Hamster"],
    };

    // The tables in other scripts: any Latin letter there is English.
    private static readonly string[] NonLatinScripts = ["ko", "ru", "th"];

    [Theory]
    [MemberData(nameof(ShippedTranslations))]
    public void No_english_is_left_outside_the_names_and_the_language_list(string language)
    {
        var translated = StringTable.Map(language);
        var own = SpelledAsInEnglish.GetValueOrDefault(language, []);
        var english = StringTable.Entries("en")
            .Where(e => !IsName(e.Key) && translated.ContainsKey(e.Key))
            .Where(e => NonLatinScripts.Contains(language)
                ? LatinWord().IsMatch(translated[e.Key])
                : SameWords(translated[e.Key], e.Value) && !own.Contains(translated[e.Key]))
            .Select(e => $"{e.Key}: {translated[e.Key]}")
            .ToList();

        Assert.Empty(english);
    }

    [Theory]
    [InlineData("Ending", "Endings", true)]
    [InlineData("Hamster", "hamsters", true)]
    [InlineData("OK", "OK", false)]
    [InlineData("???", "???", false)]
    [InlineData("Finali", "Endings", false)]
    public void A_text_reading_as_its_english_is_found(string text, string english, bool same)
    {
        Assert.Equal(same, SameWords(text, english));
    }

    // Hamster and cell names, and the language names, are the same words in every table by design.
    private static bool IsName(string key) => key.StartsWith("lang_", StringComparison.Ordinal) || NameKey().IsMatch(key);

    // The same words in the same order, ignoring case and a plural "s". "OK" and texts without a word ("???")
    // are no English: they read the same in every language.
    private static bool SameWords(string text, string english)
    {
        static string Words(string s) =>
            string.Join(" ", Word().Matches(s).Select(m => m.Value.ToLowerInvariant().TrimEnd('s')));
        return !string.Equals(text, "OK", StringComparison.Ordinal) && Word().IsMatch(text) && Words(text) == Words(english);
    }

    [GeneratedRegex(@"^(ham|cell)\d+$")]
    private static partial Regex NameKey();

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Word();

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex LatinWord();

    // Placeholders and "\n" escapes as a sorted list, so a lost, added or doubled one changes it.
    private static string Tokens(string text) =>
        string.Join(",", TokenPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+\}|\\n")]
    private static partial Regex TokenPattern();
}
