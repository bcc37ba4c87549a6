using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The kit's buttons: round icons with captions, soft pills, painted text and row buttons, and the close cross.
internal static partial class UiKit
{
    // A round picture button with its caption underneath.
    public static GameObject IconButton(World world, GameObject parent, string name, string icon, float x, float y, float size, string captionKey, Action onTap)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = icon;
        sprite.Size = new Vector2(size, size);
        go.AddComponent<Button>().OnClick = onTap;
        var caption = Caption(Text(world, go, name + "Caption", 0, (-size / 2) - 6, size >= 120 ? 28 : 22, captionKey));
        caption.MaxWidth = size + 44;
        Fitted(caption);
        return go;
    }

    // A soft pill button stretched to its size, with a label on it.
    public static GameObject PillButton(World world, GameObject parent, string name, string colour, float x, float y, Vector2 size, string key, Action onTap)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = colour;
        sprite.Size = size;
        go.AddComponent<Button>().OnClick = onTap;
        var label = Caption(Text(world, go, name + "Text", 0, 3, MathF.Min(34, size.Y * 0.42f), key));
        label.OutlineWidth = 4;
        label.MaxWidth = size.X - 24;
        Fitted(label);
        return go;
    }

    // A painted button at its picture's size times scale, with a localised caption (width 0 keeps it on one line).
    public static GameObject TextButton(World world, GameObject parent, string name, string sprite, string key, Vector2 at, float scale, Action onTap, float textSize = 40, float textY = 4, float textWidth = 260)
    {
        var button = Picture(world, parent, name, sprite, at.X, at.Y).GameObject;
        button.Scale = new Vector2(scale);
        button.AddComponent<Button>().OnClick = onTap;
        var caption = ButtonCaption(Text(world, button, name + "Text", 0, textY, textSize, key, width: textWidth));
        if (textWidth > 0)
        {
            Fitted(caption);
        }

        return button;
    }

    // A wide button with an icon on its left and a caption beside it: the rows of the settings.
    public static GameObject RowButton(World world, GameObject parent, string name, string sprite, string icon, string key, Vector2 at, Action onTap)
    {
        var button = Picture(world, parent, name, sprite, at.X, at.Y).GameObject;
        button.Scale = new Vector2(0.84f);
        button.AddComponent<Button>().OnClick = onTap;
        Picture(world, button, name + "Icon", icon, -104, 4, new Vector2(64, 64));
        // The rows stand side by side, so a long caption takes two lines at about its neighbours' size rather than
        // one line visibly smaller than theirs.
        var caption = ButtonCaption(Text(world, button, name + "Text", 34, 4, 31, key, width: 200));
        caption.ShrinkToFit = true;
        caption.MinFontSize = 28;
        caption.MaxHeight = 84;
        return button;
    }

    // A caption too wide for its button first shrinks on one line, so a long word never breaks in two; only a text
    // that is still too wide at seven tenths of its size wraps.
    private static void Fitted(Label caption)
    {
        caption.ShrinkToFit = true;
        caption.MinFontSize = caption.FontSize * 0.7f;
    }

    // The round cross that closes a popup; size null keeps the picture's own.
    public static GameObject CloseButton(World world, GameObject parent, string name, Vector2 at, Vector2? size, Action onTap)
    {
        var close = Picture(world, parent, name, "ui_close", at.X, at.Y);
        if (size is { } fixedSize)
        {
            close.Size = fixedSize;
        }

        close.GameObject.AddComponent<Button>().OnClick = onTap;
        return close.GameObject;
    }
}
