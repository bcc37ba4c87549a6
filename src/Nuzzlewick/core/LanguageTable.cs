using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Core;

// One language of the game: its saved code, the device language that picks it when none is chosen, its text
// table, the object name of its button in the settings' list and the key of that button's caption (the language
// written in itself).
public readonly record struct LanguageRow(int Code, string Device, string Text, string Button, string Caption);

// Every language of the game, in the order of the settings' list and the gallery. The settings' buttons, their
// handlers and the gallery's lines are all made from these rows, so a new language is a row here, its string file
// and its caption. The codes 3 and 11 belong to no language.
public static class LanguageTable
{
    public const string Fallback = "Values-en";
    public const int FallbackCode = 2;

    private static readonly LanguageRow[] Rows =
    {
        new(1, "Korean", "Values-ko", "KoBtn", "lang_ko"),
        new(2, "English", "Values-en", "EnBtn", "lang_en"),
        new(4, "Russian", "Values-ru", "RuBtn", "lang_ru"),
        new(5, "French", "Values-fr", "FrBtn", "lang_fr"),
        new(6, "German", "Values-de", "DeBtn", "lang_de"),
        new(7, "Spanish", "Values-es", "EsBtn", "lang_es"),
        new(8, "Portuguese", "Values-pt", "PtBtn", "lang_pt"),
        new(9, "Italian", "Values-it", "ItBtn", "lang_it"),
        new(10, "Turkish", "Values-tr", "TrBtn", "lang_tr"),
        new(12, "Thai", "Values-th", "ThBtn", "lang_th"),
        new(13, "Indonesian", "Values-id", "IdBtn", "lang_id"),
        new(14, "Vietnamese", "Values-vi", "ViBtn", "lang_vi"),
    };

    public static IReadOnlyList<LanguageRow> All => Rows;

    // The row of a code, or English's for a code that names no language.
    public static LanguageRow Row(int code)
    {
        foreach (var row in Rows)
        {
            if (row.Code == code)
            {
                return row;
            }
        }

        return Row(FallbackCode);
    }

    // The text language of a code, or English for a code that names no language.
    public static string TextOf(int code) => Row(code).Text;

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
