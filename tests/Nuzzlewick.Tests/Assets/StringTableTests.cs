/*
 * Holds the string tables against each other, against the master data and against two key lists
 * kept here by hand. English is the reference: the master data's keys are looked up in that table
 * alone, and the check that translations have the same keys carries the result over to them. Most
 * checks gather the offending keys in a list and assert that it is empty, so a failure names them
 * together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Nuzzlewick.Tests.Assets;

// A missing key shows as the raw key on screen, so every key the game reads must be in every table.
public partial class StringTableTests
{
    // Keys that the game's behaviour hands to labels.
    private static readonly string[] BehaviourKeys =
    [
        "nocoin", "noruby", "empty", "arlet1", "arlet2", "adsview", "wheeltext", "bowltext", "toytext", "dentaltext",
        "funitext", "stat1", "stat2", "stat3", "stat4", "act", "action1", "action1text", "action2", "action2text",
        "action3", "action3text", "action4", "action4text", "action5", "action5text", "action6", "action6text",
        "sleep", "sleeptext", "hamaction", "levelup", "newham", "rubytime",
    ];

    // Labels the screens are built with.
    private static readonly string[] ScreenKeys =
    [
        "btn_yes", "btn_no", "btn_close", "btn_ok", "btn_buy", "btn_levelup", "btn_place", "btn_remove",
        "title_album", "title_shop", "title_endings", "title_cellshop", "title_settings", "title_gacha", "title_house",
        "prologue1", "prologue2", "prologue3", "help1", "help2", "help3", "quit_question",
        "cloud_save_ask", "cloud_load_ask", "cloud_save_ok", "cloud_save_fail", "cloud_load_ok", "cloud_load_fail",
        "not_signed_in", "btn_signin", "btn_signout",
    ];

    /// <summary>
    /// Translations plus "en". A new language has to go into both lists, or some of the checks pass
    /// it by.
    /// </summary>
    public static TheoryData<string> AllLanguages => new() { "ko", "en", "ru", "fr", "de", "es", "pt", "it", "tr", "th", "id", "vi" };

    public static TheoryData<string> Translations => new() { "ko", "ru", "fr", "de", "es", "pt", "it", "tr", "th", "id", "vi" };

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Table_has_unique_keys_and_no_empty_text(string language)
    {
        var entries = StringTable.Entries(language);

        // This needs Entries, because Map has already folded repeated keys into one.
        var duplicates = entries.GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
        var blank = entries.Where(e => string.IsNullOrWhiteSpace(e.Key) || string.IsNullOrWhiteSpace(e.Value)).ToList();
        Assert.Empty(blank);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translation_has_exactly_the_english_keys(string language)
    {
        var en = StringTable.Entries("en").Select(e => e.Key).ToList();
        var other = StringTable.Entries(language).Select(e => e.Key).ToList();

        // Except works one way only: the first line finds keys the translation lacks, the second
        // finds keys English does not know.
        Assert.Empty(en.Except(other));
        Assert.Empty(other.Except(en));
    }

    [Fact]
    public void Every_name_and_text_key_of_the_master_data_is_in_the_english_table()
    {
        // Items have no text field read here. Their second key is made from the name, so an item
        // named "x" needs both "x" and "x_text".
        var keys = MasterData.Hamsters.SelectMany(h => new[] { h.Name, h.Str("hamtext") })
            .Concat(MasterData.Cells.SelectMany(c => new[] { c.Name, c.Str("text") }))
            .Concat(MasterData.Endings.SelectMany(e => new[] { e.Name, e.Str("text") }))
            .Concat(MasterData.Items.SelectMany(i => new[] { i.Name, i.Name + "_text" }));
        var en = StringTable.Map("en");

        var missing = keys.Where(k => !en.ContainsKey(k)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Table_has_every_key_the_behaviour_and_the_screens_read(string language)
    {
        var table = StringTable.Map(language);

        var missing = BehaviourKeys.Concat(ScreenKeys).Where(k => !table.ContainsKey(k)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translations_take_the_same_placeholders_as_english(string language)
    {
        var other = StringTable.Map(language);
        // A key the translation lacks is passed over, since indexing would throw; the key
        // comparison above reports it.
        var mismatched = StringTable.Entries("en")
            .Where(e => other.ContainsKey(e.Key) && Placeholders(e.Value) != Placeholders(other[e.Key]))
            .Select(e => e.Key)
            .ToList();

        Assert.Empty(mismatched);
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Braces_appear_only_as_placeholders_that_format_cleanly(string language)
    {
        var broken = new List<string>();
        foreach (var (key, text) in StringTable.Entries(language))
        {
            // With the plain {n} placeholders cut out, any brace left over is stray. "{0:N2}" and
            // "{{" both count as broken, although string.Format would accept them.
            var stray = PlaceholderPattern().Replace(text, "");
            // The highest index plus one, not the number of matches: "{0} of {2}" needs three
            // arguments. Text without placeholders gives 0.
            var count = PlaceholderPattern().Matches(text)
                .Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + 1)
                .DefaultIfEmpty(0).Max();
            if (stray.Contains('{') || stray.Contains('}'))
            {
                broken.Add(key);
                // Formatting text with a stray brace could throw, which would end the loop before
                // the remaining keys are looked at.
                continue;
            }
            // Only the call matters: an exception here fails the test.
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object>("x", count).ToArray());
        }

        Assert.Empty(broken);
    }

    /// <summary>
    /// Repeats and order are dropped, so a translation may move or reuse a placeholder: "{1} {0}
    /// {0}" gives "{0},{1}".
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Value).Distinct().Order());

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();
}
