using System.Globalization;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Core;

// Every count, price and amount the player reads is written by Whole, so a coin price, a house price and an
// ending's target look alike side by side. Thousands are grouped the way the game's language groups them: a
// comma in English would read as a decimal point in French or German.
public static class NumberText
{
    // French and Russian group with a space that never breaks a number across two lines.
    private const string Space = "\u00A0";

    private static readonly Dictionary<string, string> Groups = new(StringComparer.Ordinal)
    {
        ["Values-en"] = ",",
        ["Values-ko"] = ",",
        ["Values-th"] = ",",
        ["Values-fr"] = Space,
        ["Values-ru"] = Space,
        ["Values-de"] = ".",
        ["Values-es"] = ".",
        ["Values-pt"] = ".",
        ["Values-it"] = ".",
        ["Values-tr"] = ".",
        ["Values-id"] = ".",
        ["Values-vi"] = ".",
    };

    private static readonly Dictionary<string, NumberFormatInfo> Formats = new(StringComparer.Ordinal);

    // A whole number in the current language: 20000 reads "20,000" in English and "20 000" in French.
    public static string Whole(long value) => Whole(value, Localization.CurrentLanguage);

    public static string Whole(long value, string language) => value.ToString("N0", FormatOf(language));

    // A count out of a total, "3 / 50".
    public static string OutOf(long count, long total) => Whole(count) + " / " + Whole(total);

    // An entry's number in a catalogue, "No. 39", so it never stands alone beside the values it would be taken for.
    public static string Numbered(long number)
    {
        var pattern = Localization.Text("label_no");
        return pattern.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, pattern, Whole(number))
            : Whole(number);
    }

    private static NumberFormatInfo FormatOf(string language)
    {
        if (!Formats.TryGetValue(language, out var format))
        {
            format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
            format.NumberGroupSeparator = Groups.GetValueOrDefault(language, ",");
            format.NegativeSign = "-";
            Formats[language] = format;
        }

        return format;
    }
}
