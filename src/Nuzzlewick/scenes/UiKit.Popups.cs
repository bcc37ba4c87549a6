using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// The kit's popups: the layer every popup, question and notice is drawn in, the veils that take the taps behind
// them, ribbon titles, and the popup card itself.
internal static partial class UiKit
{
    // A popup's layer: its own drawing depth, hidden until its owner shows it. Every popup, question, notice and the
    // quit dialog gets its panel here.
    public static GameObject Layer(World world, GameObject parent, string name, int depth, float y = 0)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(0, y, 0);
        go.AddComponent<Panel>().Depth = depth;
        go.SetActive(false);
        return go;
    }

    // Makes a layer modal: while it shows nothing under it takes taps, and the back key is its own. With no handler
    // the back key goes on to the screen's menu states, which know how to close the popups they opened.
    public static void Modal(GameObject layer, Action? onBack)
    {
        var panel = layer.GetComponent<Panel>()!;
        panel.Modal = true;
        panel.Back = onBack;
        panel.BackToScreen = onBack is null;
    }

    // A see-through veil over the whole canvas that swallows taps, so nothing behind a popup reacts.
    public static GameObject Veil(World world, GameObject parent, string name, float alpha)
    {
        var go = world.Create(name, parent);
        AddVeil(go, alpha, SKColors.Black);
        return go;
    }

    // A dimming panel of its own depth that popups show under themselves; hidden until one does. It only dims: the
    // popups above it are modal, and a dimming panel left with nothing above it must never block the screen.
    public static GameObject Dim(World world, GameObject parent, string name, int depth, float alpha)
    {
        var go = world.Create(name, parent);
        go.AddComponent<Panel>().Depth = depth;
        AddVeil(go, alpha, Plum, takesTaps: false);
        go.SetActive(false);
        return go;
    }

    // A ribbon picture with a title on it; the look says how large both are. A title too long for the band, as
    // some translations are, shrinks to fit it on one line and wraps in two only when that is not enough.
    public static Label Ribbon(World world, GameObject parent, string name, string titleName, string titleKey, float y, RibbonLook look)
    {
        var ribbon = Picture(world, parent, name, "ui_ribbon", 0, y);
        if (look.Size is { } size)
        {
            ribbon.Size = size;
        }

        var area = look.TitleArea;
        var title = Caption(Text(world, ribbon.GameObject, titleName, 0, look.TextY, look.TextSize, titleKey, width: area.X));
        title.OutlineColor = look.Outline;
        title.ShrinkToFit = true;
        title.MinFontSize = look.MinTextSize;
        title.MaxHeight = area.Y;
        title.MaxLines = 2;
        return title;
    }

    // A hidden modal popup: its layer, a card, the ribbon with the title across the card's top edge, and the close button
    // when there is a way to close it. Its parts are named after the stem (the popup's name unless given):
    // stem + "Card", "Ribbon", "Close" and "Dim".
    public static (GameObject Pop, GameObject Card) Popup(World world, GameObject parent, string name, int depth, PopupLook look, string? titleKey, Action? onClose = null, string? stem = null, Action? onBack = null)
    {
        stem ??= name;
        var pop = Layer(world, parent, name, depth, look.Y);
        Modal(pop, onBack);
        pop.AddComponent<PopSound>();
        if (look.Veil > 0)
        {
            Veil(world, pop, stem + "Dim", look.Veil);
        }

        var card = Picture(world, pop, stem + "Card", look.Card, 0, look.CardY);
        if (look.CardSize is { } size)
        {
            card.Size = size;
        }

        // The card swallows taps that miss its buttons, so nothing behind it is pressed by accident.
        if (look.CardTakesTaps)
        {
            card.GameObject.AddComponent<Button>().PressedScale = 1;
        }

        if (look.Ribbon is { } ribbon && titleKey is not null)
        {
            var titleName = look.TitleNamedAfterRibbon ? stem + "RibbonTitle" : stem + "Title";
            Ribbon(world, card.GameObject, stem + "Ribbon", titleName, titleKey, look.RibbonY, ribbon);
        }

        if (onClose is not null)
        {
            CloseButton(world, card.GameObject, stem + "Close", look.CloseAt, look.CloseSize, onClose);
        }

        return (pop, card.GameObject);
    }

    // A veil that only dims: the taps go through it to what lies beneath.
    public static GameObject DimVeil(World world, GameObject parent, string name, float alpha)
    {
        var go = world.Create(name, parent);
        AddVeil(go, alpha, SKColors.Black, takesTaps: false);
        return go;
    }

    private static void AddVeil(GameObject go, float alpha, SKColor colour, bool takesTaps = true)
    {
        var veil = go.AddComponent<FadeVeil>();
        veil.Color = colour;
        veil.FromAlpha = alpha;
        veil.ToAlpha = alpha;
        if (!takesTaps)
        {
            return;
        }

        var blocker = go.AddComponent<Button>();
        blocker.Size = FadeVeil.CanvasSize;
        blocker.PressedScale = 1;
    }
}
