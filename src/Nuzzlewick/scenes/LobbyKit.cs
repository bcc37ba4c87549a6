/*
 * Static helpers that each create a named object under a parent, place it relative to that parent,
 * add its components and return the part a caller is likely to need. Larger pieces are made from
 * smaller ones: buttons and popup titles pass a Text through Caption, and Amount joins a Picture
 * and a Text. Nothing is remembered between calls, so the caller keeps the references. Popups and
 * bubbles come back hidden, the rest active.
 */
using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// The lobby's building blocks: texts, round icon buttons with captions, pill buttons, popup cards with a ribbon
// title, notice bubbles and the dimming veil, so the screen's builders read as a list of what is where.
internal static class LobbyKit
{
    /// <summary>
    /// Fills plain texts and outlines captions, so changing it alters both.
    /// </summary>
    public static readonly SKColor Ink = new(110, 72, 58);
    public static readonly SKColor Cream = new(255, 250, 242);

    /// <summary>
    /// A key takes precedence: when one is given, the text argument is ignored. With neither, the
    /// label starts empty and waits for its caller to fill it.
    /// </summary>
    public static Label Text(World world, GameObject parent, string name, float x, float y, float size, string? key = null, string text = "")
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var label = go.AddComponent<Label>();
        label.FontSize = size;
        label.Color = Ink;
        if (key is not null)
        {
            label.Key = key;
        }
        else
        {
            label.Text = text;
        }

        return label;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so it can wrap a Text call; any
    /// colour set earlier is overwritten.
    /// </summary>
    public static Label Caption(Label label)
    {
        label.Color = SKColors.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 5;
        return label;
    }

    public static Sprite Picture(World world, GameObject parent, string name, string sprite, float x, float y, Vector2? fit = null)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var picture = go.AddComponent<Sprite>();
        picture.FitInside = fit;
        picture.SpriteName = sprite;
        return picture;
    }

    // A round picture button with its caption underneath.
    public static GameObject IconButton(World world, GameObject parent, string name, string icon, float x, float y, float size, string captionKey, Action onTap)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = icon;
        sprite.Size = new Vector2(size, size);
        go.AddComponent<Button>().OnClick = onTap;
        // The caption hangs 6 below the picture's lower edge: a 120 button puts it at -66 in size
        // 28, a 100 one at -56 in size 22. Its width limit is 44 more than the button's.
        var caption = Caption(Text(world, go, name + "Caption", 0, (-size / 2) - 6, size >= 120 ? 28 : 22, captionKey));
        caption.MaxWidth = size + 44;
        return go;
    }

    // A soft pill button with a label on it.
    public static GameObject PillButton(World world, GameObject parent, string name, string colour, float x, float y, Vector2 size, string key, Action onTap)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = colour;
        sprite.Size = size;
        go.AddComponent<Button>().OnClick = onTap;
        // The text follows the pill's height up to a limit: 62 high gives about 26 and 76 about
        // 32, while anything from about 81 up stays at 34.
        var label = Caption(Text(world, go, name + "Text", 0, 3, MathF.Min(34, size.Y * 0.42f), key));
        label.OutlineWidth = 4;
        label.MaxWidth = size.X - 24;
        return go;
    }

    // A hidden popup: its own drawing depth, a card, and a ribbon carrying the title at the card's top edge.
    public static GameObject Popup(World world, GameObject parent, string name, int depth, string card, Vector2 size, float y, string? titleKey)
    {
        var pop = world.Create(name, parent);
        pop.LocalPosition = new Vector3(0, y, 0);
        pop.AddComponent<Panel>().Depth = depth;

        // The card swallows taps that miss its buttons, so nothing behind it is pressed by accident.
        var back = world.Create(name + "Card", pop);
        var sprite = back.AddComponent<Sprite>();
        sprite.SpriteName = card;
        sprite.Size = size;
        var blocker = back.AddComponent<Button>();
        // The blocker has no click handler, and a pressed scale of 1 keeps the card from shrinking
        // when it is touched.
        blocker.PressedScale = 1;

        // A null key leaves out the ribbon as well as the title.
        if (titleKey is not null)
        {
            // On a card 560 high the ribbon's centre is at 272, so its 96 height runs from 224 to
            // 320 and rises 40 past the card's edge at 280. Its width stops at 420 and stays 40
            // inside narrower cards.
            var ribbon = Picture(world, pop, name + "Ribbon", "ui_ribbon", 0, (size.Y / 2) - 8);
            ribbon.Size = new Vector2(MathF.Min(420, size.X - 40), 96);
            var title = Caption(Text(world, ribbon.GameObject, name + "Title", 0, 6, 36, titleKey));
            title.MaxWidth = 340;
        }

        pop.SetActive(false);
        return pop;
    }

    /// <summary>
    /// It only calls the handler it is given, so hiding the popup is up to that handler. The
    /// position is measured from the popup's centre, not its corner.
    /// </summary>
    public static GameObject CloseButton(World world, GameObject pop, string name, float x, float y, Action onTap)
    {
        var go = world.Create(name, pop);
        go.LocalPosition = new Vector3(x, y, 0);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = "ui_close";
        sprite.Size = new Vector2(76, 76);
        go.AddComponent<Button>().OnClick = onTap;
        return go;
    }

    // A speech-bubble notice with one text.
    public static (GameObject Bubble, Label Text) Bubble(World world, GameObject parent, string name, int depth, float y, string key)
    {
        // Unlike a popup, a bubble gets no button, so it does not swallow taps itself.
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(0, y, 0);
        go.AddComponent<Panel>().Depth = depth;
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = "ui_bubble";
        sprite.Size = new Vector2(520, 190);
        var text = Text(world, go, name + "Text", 0, 14, 32, key);
        text.MaxWidth = 440;
        go.SetActive(false);
        return (go, text);
    }

    // A coin or ruby picture followed by an amount, kept together and centred.
    public static Label Amount(World world, GameObject parent, string name, string icon, float x, float y, float size, out Sprite iconSprite)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        // Icon and text both start at 0; AmountLayout is given the two of them to set side by
        // side. Callers change the amount through the returned label and the currency through the
        // out sprite.
        iconSprite = Picture(world, go, name + "Icon", icon, 0, 0);
        iconSprite.Size = new Vector2(size * 1.15f, size * 1.15f);
        var label = Text(world, go, name + "Value", 0, 0, size);
        var layout = go.AddComponent<Nuzzlewick.Lobby.AmountLayout>();
        layout.Icon = iconSprite;
        layout.Value = label;
        return label;
    }

    public static GameObject Dim(World world, GameObject parent, string name, int depth, float alpha)
    {
        var go = world.Create(name, parent);
        go.AddComponent<Panel>().Depth = depth;
        var veil = go.AddComponent<FadeVeil>();
        veil.Color = new SKColor(60, 40, 50);
        // Equal start and end values hold the veil at one strength instead of fading it.
        veil.FromAlpha = alpha;
        veil.ToAlpha = alpha;
        var blocker = go.AddComponent<Button>();
        // This object has no sprite to take a size from, so the button is given the whole canvas
        // and catches taps everywhere. The veil is returned active, so a caller that wants it
        // hidden must switch it off.
        blocker.Size = FadeVeil.CanvasSize;
        blocker.PressedScale = 1;
        return go;
    }
}
