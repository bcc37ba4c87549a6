using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// Filling the house popups' pictures and labels, each of which a scene may leave out.
internal static class PopupFields
{
    public static void Show(Sprite? sprite, string name)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = name;
        }
    }

    public static void SetKey(Label? label, string key)
    {
        if (label is not null)
        {
            label.Key = key;
        }
    }

    public static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
