namespace Nuzzlewick.Frontend;

// The twelve language buttons of the settings in their order on the list: the button's object name and the key
// of its caption, each language written in itself.
public static class SettingLanguages
{
    public static readonly (string Button, string Caption)[] Rows =
    {
        ("KoBtn", "lang_ko"), ("EnBtn", "lang_en"), ("RuBtn", "lang_ru"), ("FrBtn", "lang_fr"),
        ("DeBtn", "lang_de"), ("EsBtn", "lang_es"), ("PtBtn", "lang_pt"), ("ItBtn", "lang_it"),
        ("TrBtn", "lang_tr"), ("ThBtn", "lang_th"), ("IdBtn", "lang_id"), ("ViBtn", "lang_vi"),
    };
}
