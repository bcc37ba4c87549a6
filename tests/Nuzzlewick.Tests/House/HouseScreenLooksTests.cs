/*
 * Measures the house screen's texts in each language that has a Values file and reports those that
 * leave their place. The test swaps the world's text cache for one backed by a real rasterizer,
 * switches the language, then compares label sizes with the pills, icons and bubbles they sit on.
 * Misfits are gathered across all languages and asserted once at the end, so one run lists them
 * all.
 */
using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The house screen's texts drawn with the real fonts in every shipped language: the shelf's captions keep to their
// own columns, and the notices' lines stay on their bubbles.
public class HouseScreenLooksTests
{
    private static readonly string[] ListButtons = { "FuniBtn", "WheelBtn", "BowlBtn", "FoodBtn", "ToyBtn", "DantalBtn", "HouseBtn", "HamBtn" };

    private static readonly string[] Notices =
    {
        HouseScreenNotices.HouseFullName, HouseScreenNotices.ItemHereName, HouseScreenNotices.ElsewhereName,
        HouseScreenNotices.UsePanName, HouseScreenNotices.AlertName,
    };

    [Fact]
    public void Every_shelf_caption_and_notice_line_fits_in_every_language()
    {
        // Declared before the world so that it is disposed after it, since the world's text cache
        // draws on it.
        using var rasterizer = new TextRasterizer();
        using var h = new HouseWorld();
        h.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var root = h.World.Roots.Single(r => r.Name == HouseScreen.RootName);
        // Ordinal order keeps the list of faults the same from run to run and machine to machine.
        var languages = Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var language in languages)
        {
            // No frame is stepped before measuring, so the labels must give the new language's
            // text and size as soon as they are read.
            Localization.SetLanguage(language!);
            // Each caption keeps to its own pill, beside the pill's icon, and so clear of every other caption.
            foreach (var button in ListButtons)
            {
                var caption = root.FindChild(button + "Caption")!.GetComponent<Label>()!;
                var pill = root.FindChild(button)!;
                var pillSize = pill.GetComponent<Sprite>()!.Size;
                var icon = root.FindChild(button + "Icon")!;
                var iconRight = icon.WorldPosition.X + (icon.GetComponent<Sprite>()!.Size.X / 2);
                var (left, edge) = Span(caption);
                var (bottom, top) = (caption.GameObject.WorldPosition.Y - (caption.Size.Y / 2), caption.GameObject.WorldPosition.Y + (caption.Size.Y / 2));
                // A caption may overlap its icon by up to 4 units: with the icon's right edge at
                // -280 it may start at -284. It must otherwise stay inside the pill and within
                // -360 to 360 across.
                if (left < iconRight - 4 || edge > pill.WorldPosition.X + (pillSize.X / 2)
                    || bottom < pill.WorldPosition.Y - (pillSize.Y / 2) || top > pill.WorldPosition.Y + (pillSize.Y / 2) || left < -360 || edge > 360)
                {
                    faults.Add($"{language} {button} \"{caption.Shown}\" spans {left:0}..{edge:0} x {bottom:0}..{top:0} on a pill at {pill.WorldPosition} after an icon to {iconRight:0}");
                }
            }

            // These two captions are not held to a pill, only to the screen's width and to 130
            // units of their own.
            foreach (var button in new[] { HouseScreenDock.LobbyButtonName, HouseScreenDock.GachaButtonName })
            {
                var caption = root.FindChild(button + "Caption")!.GetComponent<Label>()!;
                var (left, edge) = Span(caption);
                if (left < -360 || edge > 360 || caption.Size.X > 130)
                {
                    faults.Add($"{language} {button} \"{caption.Shown}\" spans {left:0}..{edge:0}");
                }
            }

            foreach (var notice in Notices)
            {
                var line = root.FindChild(notice + "Text")!.GetComponent<Label>()!;
                // Leaves 40 units of width and 12 of height as margin: a bubble of 300 x 160 takes
                // a line of up to 260 x 108.
                var bubble = root.FindChild(notice + "Card")!.GetComponent<Sprite>()!.Size;
                // The bubble's rounded body is three quarters of its picture's height; its tail takes the rest.
                if (line.Size.X > bubble.X - 40 || line.Size.Y > (bubble.Y * 0.75f) - 12)
                {
                    faults.Add($"{language} {notice} \"{line.Shown}\" is {line.Size.X:0} x {line.Size.Y:0} on a bubble of {bubble.X} x {bubble.Y}");
                }
            }
        }

        Assert.True(faults.Count == 0, "texts off their place:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The left and right edges of a label centred on its object: a centre of 100 and a width of 60
    /// give 70 to 130.
    /// </summary>
    private static (float Left, float Right) Span(Label label)
    {
        var centre = label.GameObject.WorldPosition.X;
        return (centre - (label.Size.X / 2), centre + (label.Size.X / 2));
    }
}
