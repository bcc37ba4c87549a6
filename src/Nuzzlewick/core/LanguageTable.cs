using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Core;

// The game's language codes, the device language that picks each when none is chosen, and its text table.
// The codes 3 and 11 belong to no language.
public static class LanguageTable
{
    public const string Fallback = "Values-en";
    public const int FallbackCode = 2;

    private static readonly (int Code, string Device, string Text)[] Rows =
    {
        (1, "Korean", "Values-ko"),
        (2, "English", "Values-en"),
        (4, "Russian", "Values-ru"),
        (5, "French", "Values-fr"),
        (6, "German", "Values-de"),
        (7, "Spanish", "Values-es"),
        (8, "Portuguese", "Values-pt"),
        (9, "Italian", "Values-it"),
        (10, "Turkish", "Values-tr"),
        (12, "Thai", "Values-th"),
        (13, "Indonesian", "Values-id"),
        (14, "Vietnamese", "Values-vi"),
    };

    // The text language of a code, or English for a code that names no language.
    public static string TextOf(int code)
    {
        foreach (var row in Rows)
        {
            if (row.Code == code)
            {
                return row.Text;
            }
        }

        return Fallback;
    }

    // Makes the text language of the code current; code 0 lets the device language choose. Returns the code to keep.
    public static int Apply(int code, string deviceLanguage)
    {
        if (code != 0)
        {
            Localization.SetLanguage(TextOf(code));
            return code;
        }

        foreach (var row in Rows)
        {
            if (row.Device == deviceLanguage)
            {
                Localization.SetLanguage(row.Text);
                return row.Code;
            }
        }

        Localization.SetLanguage(Fallback);
        return FallbackCode;
    }
}
