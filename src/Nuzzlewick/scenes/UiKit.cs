using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// The pieces every screen is built from, so a builder reads as a list of what is where and every screen shares one
// palette: texts and pictures here; buttons, popups, questions and notices, and the counters and quit dialog in the
// other UiKit files.
internal static partial class UiKit
{
    // The cocoa brown of every text and outline.
    public static readonly SKColor Ink = new(110, 72, 58);

    // Secondary lines: numbers in corners, descriptions, addresses.
    public static readonly SKColor SoftInk = new(150, 110, 92);

    // The outline of the captions on painted buttons.
    public static readonly SKColor ButtonOutline = new(120, 80, 70);

    // The outline of the collection and settings popups' ribbon titles.
    public static readonly SKColor RibbonRose = new(214, 96, 128);

    // The number a level-up leads to, and the shop's ruby count.
    public static readonly SKColor Rose = new(232, 96, 130);
    public static readonly SKColor Ruby = new(230, 70, 110);

    // The planet's coin burst: warm yellow with an amber outline.
    public static readonly SKColor Gold = new(255, 236, 150);
    public static readonly SKColor Amber = new(190, 120, 40);

    public static readonly SKColor Cream = new(255, 250, 242);

    // The rows of the kinds bought with rubies.
    public static readonly SKColor Lilac = new(250, 236, 255);

    // The lobby's dimming panel is plum rather than black so the pastel screen stays warm under it.
    public static readonly SKColor Plum = new(60, 40, 50);

    // The plain label colour the review gallery's lines keep.
    public static readonly SKColor Umber = new(92, 64, 51);

    // A text in ink: a localised key when one is given, otherwise the literal text; width 0 keeps one line.
    public static Label Text(World world, GameObject parent, string name, float x, float y, float size, string? key = null, string text = "", float width = 0)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var label = go.AddComponent<Label>();
        label.FontSize = size;
        label.Color = Ink;
        label.MaxWidth = width;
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

    // White letters outlined in ink: captions under icons and on ribbons.
    public static Label Caption(Label label)
    {
        label.Color = SKColors.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 5;
        return label;
    }

    // White letters with the painted buttons' thinner, redder outline.
    public static Label ButtonCaption(Label label)
    {
        label.Color = SKColors.White;
        label.OutlineColor = ButtonOutline;
        label.OutlineWidth = 4;
        return label;
    }

    // A picture by name; with fit it is shrunk to fit that box, keeping its shape.
    public static Sprite Picture(World world, GameObject parent, string name, string sprite, float x, float y, Vector2? fit = null)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var picture = go.AddComponent<Sprite>();
        picture.FitInside = fit;
        picture.SpriteName = sprite;
        return picture;
    }

    // A coin or ruby picture followed by an amount, kept together and centred.
    public static Label Amount(World world, GameObject parent, string name, string icon, float x, float y, float size, out Sprite iconSprite)
    {
        var go = world.Create(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        iconSprite = Picture(world, go, name + "Icon", icon, 0, 0);
        iconSprite.Size = new Vector2(size * 1.15f, size * 1.15f);
        var label = Text(world, go, name + "Value", 0, 0, size);
        var layout = go.AddComponent<Nuzzlewick.Lobby.AmountLayout>();
        layout.Icon = iconSprite;
        layout.Value = label;
        return label;
    }
}
