using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// The pieces the lobby's collection and settings popups are made of: cards with a ribbon title, text and icon
// buttons, labels, a veil that takes the taps behind a popup, and the small notices.
internal static class PopupKit
{
    public static readonly SKColor Ink = new(110, 72, 58);
    public static readonly SKColor SoftInk = new(150, 110, 92);
    public static readonly SKColor ButtonOutline = new(120, 80, 70);

    // A popup layer: its own drawing depth, made hidden until its owner shows it.
    public static GameObject Layer(World world, GameObject parent, string name, int depth)
    {
        var go = world.Create(name, parent);
        go.AddComponent<Panel>().Depth = depth;
        go.SetActive(false);
        return go;
    }

    // A see-through veil over the whole canvas that swallows taps so nothing behind the popup reacts.
    public static GameObject Veil(World world, GameObject parent, string name, float alpha)
    {
        var dim = world.Create(name, parent);
        var veil = dim.AddComponent<FadeVeil>();
        veil.FromAlpha = alpha;
        veil.ToAlpha = alpha;
        var blocker = dim.AddComponent<Button>();
        blocker.Size = FadeVeil.CanvasSize;
        blocker.PressedScale = 1;
        return dim;
    }

    public static GameObject Picture(World world, GameObject parent, string name, string sprite, float x, float y)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        go.AddComponent<Sprite>().SpriteName = sprite;
        return go;
    }

    // A ribbon with the popup's title across the top edge of a card.
    public static void Ribbon(World world, GameObject card, string name, string titleKey, float y)
    {
        var ribbon = Picture(world, card, name, "ui_ribbon", 0, y);
        var title = Text(world, ribbon, name + "Title", 0, 8, 38);
        title.Key = titleKey;
        title.Color = SKColors.White;
        title.OutlineColor = new SKColor(214, 96, 128);
        title.OutlineWidth = 5;
        title.MaxWidth = 330;
    }

    public static Label Text(World world, GameObject parent, string name, float x, float y, float size)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var label = go.AddComponent<Label>();
        label.FontSize = size;
        label.Color = Ink;
        return label;
    }

    public static Label KeyText(World world, GameObject parent, string name, string key, float y, float size, float maxWidth)
    {
        var label = Text(world, parent, name, 0, y, size);
        label.Key = key;
        label.MaxWidth = maxWidth;
        return label;
    }

    // A painted button with a localised caption, scaled to fit its place.
    public static GameObject TextButton(World world, GameObject parent, string name, string sprite, string key, Vector2 at, float scale, Action onTap)
    {
        var button = Picture(world, parent, name, sprite, at.X, at.Y);
        button.Scale = new Vector2(scale);
        button.AddComponent<Button>().OnClick = onTap;
        var caption = Text(world, button, name + "Text", 0, 4, 40);
        caption.Key = key;
        caption.Color = SKColors.White;
        caption.OutlineColor = ButtonOutline;
        caption.OutlineWidth = 4;
        caption.MaxWidth = 260;
        return button;
    }

    // A wide button with an icon on its left and a caption beside it: the rows of the settings.
    public static GameObject RowButton(World world, GameObject parent, string name, string sprite, string icon, string key, Vector2 at, Action onTap)
    {
        var button = Picture(world, parent, name, sprite, at.X, at.Y);
        button.Scale = new Vector2(0.84f);
        button.AddComponent<Button>().OnClick = onTap;
        var mark = Picture(world, button, name + "Icon", icon, -104, 4);
        mark.GetComponent<Sprite>()!.FitInside = new Vector2(64, 64);
        var caption = Text(world, button, name + "Text", 34, 4, 31);
        caption.Key = key;
        caption.Color = SKColors.White;
        caption.OutlineColor = ButtonOutline;
        caption.OutlineWidth = 4;
        caption.MaxWidth = 200;
        return button;
    }

    public static GameObject CloseButton(World world, GameObject parent, string name, float x, float y, Action onTap)
    {
        var close = Picture(world, parent, name, "ui_close", x, y);
        close.AddComponent<Button>().OnClick = onTap;
        return close;
    }

    // A small card with one localised line, over its own veil; the owner shows it and closes it after a while.
    public static GameObject Notice(World world, GameObject parent, string name, string key, int depth)
    {
        var pop = Layer(world, parent, name, depth);
        Veil(world, pop, name + "Dim", 0.25f);
        var card = Picture(world, pop, name + "Card", "ui_bubble", 0, 0);
        var line = KeyText(world, card, name + "Text", key, 8, 32, 380);
        line.Color = Ink;
        return pop;
    }

    // A confirmation: a question on a small card, with yes and no.
    public static GameObject Confirm(World world, GameObject parent, string name, string key, int depth, Action onYes, Action onNo)
    {
        var pop = Layer(world, parent, name, depth);
        Veil(world, pop, name + "Dim", 0.35f);
        var card = Picture(world, pop, name + "Card", "ui_panel_small", 0, 0);
        KeyText(world, card, name + "Text", key, 60, 32, 440);
        TextButton(world, card, name + "Yes", "ui_btn_pink", "btn_yes", new Vector2(-120, -100), 0.68f, onYes);
        TextButton(world, card, name + "No", "ui_btn_mint", "btn_no", new Vector2(120, -100), 0.68f, onNo);
        return pop;
    }
}
