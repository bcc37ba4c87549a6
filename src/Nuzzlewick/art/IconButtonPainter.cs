/*
 * Paints a button picture on request, starting from a table that pairs each name with a base
 * colour. Paint looks the name up and gives Button a canvas whose origin is in the middle; Button
 * lays down the discs, calls Glyph for the symbol and adds the gloss. Glyph chooses by the same
 * name and either draws the shapes itself or borrows another painter's picture, often scaled
 * through Draw. No picture is kept between calls, so each successful Paint builds a new bitmap.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Round icon buttons "ui_icon_*" for the lobby, the house lists and the settings, one glyph each.
internal static class IconButtonPainter
{
    /// <summary>
    /// The coordinates below are fixed numbers chosen for this size, not worked out from it. The
    /// canvas runs from -64 to 64, and the lowest disc, 58 in radius and moved down 5, ends at 63.
    /// Changing this value alone would crop the button or widen its margin.
    /// </summary>
    private const float Size = 128;

    /// <summary>
    /// A name must match its case in Glyph exactly: a row without a case raises no error and gets
    /// the default's four dots. Colours are red, green and blue bytes, made opaque by Ink.Hex.
    /// </summary>
    private static readonly (string Name, uint Colour)[] Icons =
    {
        ("ui_icon_album", 0xFFA8C0), ("ui_icon_shop", 0xFFD978), ("ui_icon_ending", 0xC8B2F2),
        ("ui_icon_cellshop", 0x94DDBE), ("ui_icon_settings", 0xB9C4D6), ("ui_icon_send", 0x9CCBF5),
        ("ui_icon_house", 0xFFC29E), ("ui_icon_birth", 0xFFA8C0), ("ui_icon_gacha", 0xFFD978),
        ("ui_icon_lobby", 0x9CCBF5), ("ui_icon_funi", 0xFFC29E), ("ui_icon_wheel", 0x94DDBE),
        ("ui_icon_bowl", 0x9CCBF5), ("ui_icon_food", 0xFFD978), ("ui_icon_toy", 0xFFA8C0),
        ("ui_icon_dental", 0xC8B2F2), ("ui_icon_houses", 0x94DDBE), ("ui_icon_hamster", 0xFFC29E),
        ("ui_icon_sound_on", 0x94DDBE), ("ui_icon_sound_off", 0xB9C4D6), ("ui_icon_help", 0xFFD978),
        ("ui_icon_cloud_save", 0x9CCBF5), ("ui_icon_cloud_load", 0xC8B2F2), ("ui_icon_language", 0x94DDBE),
        ("ui_icon_mail", 0xFFA8C0), ("ui_icon_more", 0xFFC29E), ("ui_icon_camera", 0x9CCBF5),
        ("ui_icon_photos", 0xFFD978),
    };

    public static IEnumerable<string> Names() => Icons.Select(i => i.Name);

    /// <summary>
    /// The match is exact and case-sensitive; a name outside the table gives null rather than a
    /// blank button.
    /// </summary>
    public static SKBitmap? Paint(string name)
    {
        foreach (var (icon, colour) in Icons)
        {
            if (icon == name)
            {
                return Pic.Centred((int)Size, (int)Size, c => Button(c, icon, Ink.Hex(colour)));
            }
        }

        return null;
    }

    /// <summary>
    /// Layers go from back to front. The darker disc sits 5 lower, so it shows as a thick lower
    /// edge, and the pale inner disc keeps the symbol clear of the base colour. The highlight comes
    /// after the glyph so that the gloss lies over both.
    /// </summary>
    private static void Button(SKCanvas c, string name, SKColor colour)
    {
        Soft.Oval(c, 0, 5, 58, 58, Ink.Darken(colour, 0.3f), 0f);
        Soft.Oval(c, 0, 0, 58, 58, colour, 4f);
        Soft.Oval(c, 0, 0, 48, 48, Ink.Lighten(colour, 0.45f), 0f);
        Glyph(c, name);
        Soft.Highlight(c, -18, -30, 26, 12, 0.55f);
    }

    /// <summary>
    /// Positions are measured from the button's middle with y down, and later shapes cover earlier
    /// ones. Any transform or clip made here must be undone before returning, because Button still
    /// draws its highlight on the same canvas.
    /// </summary>
    private static void Glyph(SKCanvas c, string name)
    {
        switch (name)
        {
            case "ui_icon_album":
                Soft.Box(c, new SKRect(-30, -30, 30, 32), 8, Ink.Hex(0xFF8FAB));
                Soft.Box(c, new SKRect(-22, -24, 26, 26), 5, Ink.Hex(0xFFF7EE), 2f);
                Soft.Heart(c, 2, 0, 12, Ink.Hex(0xFF7F9C));
                break;
            case "ui_icon_shop":
                Soft.Box(c, new SKRect(-28, -14, 28, 32), 8, Ink.Hex(0xFF9F80));
                Soft.Arc(c, 0, -14, 14, 16, 180f, 180f, Ink.Hex(0x9A5A44), 5f);
                IconPainter.SeedMark(c, 0, 10, 0.8f);
                break;
            case "ui_icon_ending":
                Soft.Box(c, new SKRect(-8, 10, 8, 26), 3, Ink.Hex(0xE0A930));
                Soft.Box(c, new SKRect(-20, 24, 20, 34), 4, Ink.Hex(0xB98E2E));
                Soft.Oval(c, 0, -8, 26, 22, Ink.Hex(0xF6C945));
                Soft.Star(c, 0, -10, 11, SKColors.White, 0f);
                break;
            case "ui_icon_cellshop":
            case "ui_icon_birth":
                Draw(c, 0.8f, 0, 0, s => CellPainter.DrawCell(s, 1));
                // The two cell buttons differ only in base colour and in this badge. Its far edge
                // is about 34 + 14 = 48 from the middle, just reaching the rim of the pale disc.
                Plus(c, 24, 24, name == "ui_icon_birth" ? Ink.Hex(0xFF7F9C) : Ink.Hex(0x5FB897));
                break;
            case "ui_icon_settings":
                using (var gear = Soft.StarPath(0, 0, 34, 0.78f, 8))
                {
                    Soft.Shape(c, gear, Ink.Hex(0xF2F4F8));
                }

                // The hub repeats the base colour of the settings row in the table, so change the
                // two together if they are to keep matching.
                Soft.Oval(c, 0, 0, 12, 12, Ink.Hex(0xB9C4D6));
                break;
            case "ui_icon_send":
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(-30, 4);
                    b.LineTo(32, -26);
                    b.LineTo(8, 32);
                    b.LineTo(0, 10);
                    b.Close();
                    using var plane = b.Detach();
                    Soft.Shape(c, plane, SKColors.White);
                }

                break;
            case "ui_icon_house":
            case "ui_icon_houses":
                // Both names share one drawing and differ only in the second style argument, 1 for
                // the single house and 3 for the list.
                Draw(c, 0.3f, -130, -120, s => FurniturePainter.Draw(s, TierStyle.For(2, name == "ui_icon_house" ? 1 : 3)));
                break;
            case "ui_icon_gacha":
                Soft.Oval(c, 0, 0, 28, 28, Ink.Hex(0x9ED9F5));
                // Starting at 180 degrees and sweeping 180 takes the band over the top half only;
                // the line drawn next covers the seam between the halves.
                Soft.Arc(c, 0, 0, 28, 28, 180f, 180f, Ink.Hex(0xFF8FAB), 14f);
                Soft.Stroke(c, -28, 0, 28, 0, Ink.Hex(0xFFF7EE), 4f);
                break;
            case "ui_icon_lobby":
                UiKitPainter.HomePlanet(c, 0.55f);
                break;
            case "ui_icon_funi":
                Draw(c, 0.3f, -130, -120, s => FurniturePainter.Draw(s, TierStyle.For(1, 1)));
                break;
            case "ui_icon_wheel":
                Draw(c, 0.3f, -120, -130, s => WheelPainter.Draw(s, TierStyle.For(1, 1)));
                break;
            case "ui_icon_bowl":
                Draw(c, 0.55f, -70, -50, s => BowlPainter.Draw(s, TierStyle.For(2, 2)));
                break;
            case "ui_icon_food":
                IconPainter.SeedMark(c, -8, 0, 1.6f);
                IconPainter.SeedMark(c, 16, 8, 1.1f);
                break;
            case "ui_icon_toy":
                Draw(c, 0.6f, -65, -62, s => ToyPainter.Draw(s, TierStyle.For(2, 1)));
                break;
            case "ui_icon_dental":
                Draw(c, 0.6f, -65, -60, s => DentalPainter.Draw(s, TierStyle.For(1, 3)));
                break;
            case "ui_icon_hamster":
                // Here the move comes before the scale, so the 6 is in button pixels. Draw does it
                // the other way round, which is why this case does not use it.
                c.Save();
                c.Translate(0, 6);
                c.Scale(0.42f);
                HamsterPainter.Standing(c, HamsterDesign.For(1));
                c.Restore();
                break;
            case "ui_icon_sound_on":
            case "ui_icon_sound_off":
                Speaker(c, name == "ui_icon_sound_on");
                break;
            case "ui_icon_help":
                Soft.Oval(c, 0, -6, 22, 22, Ink.Hex(0xFFF3A0));
                Soft.Box(c, new SKRect(-10, 14, 10, 28), 4, Ink.Hex(0xB9C4D6));
                Soft.Sparkle(c, 24, -24, 8, SKColors.White);
                break;
            case "ui_icon_cloud_save":
            case "ui_icon_cloud_load":
                SceneKit.Cloud(c, 0, 4, 0.85f);
                // Both arrows share the shaft from -6 to 22, and only the head changes. Up, its
                // sides run from y 4 to a tip at -8; down, they run from 12 to a tip at 24.
                var up = name == "ui_icon_cloud_save";
                Soft.Stroke(c, 0, -6, 0, 22, Ink.Hex(0x6C8FD8), 6f);
                Soft.Stroke(c, -10, up ? 4 : 12, 0, up ? -8 : 24, Ink.Hex(0x6C8FD8), 6f);
                Soft.Stroke(c, 10, up ? 4 : 12, 0, up ? -8 : 24, Ink.Hex(0x6C8FD8), 6f);
                break;
            case "ui_icon_language":
                Soft.Oval(c, 0, 0, 30, 30, Ink.Hex(0x8CCFF5));
                // A full turn on a narrow 12 by 30 ellipse gives the globe its meridians, touching
                // the disc's top and bottom.
                Soft.Arc(c, 0, 0, 12, 30, 0f, 360f, Ink.Hex(0xFFF7EE), 3f);
                Soft.Stroke(c, -30, 0, 30, 0, Ink.Hex(0xFFF7EE), 3f);
                break;
            case "ui_icon_mail":
                Soft.Box(c, new SKRect(-30, -20, 30, 22), 6, SKColors.White);
                Soft.Stroke(c, -28, -18, 0, 4, Ink.Hex(0xFF8FAB), 4f);
                Soft.Stroke(c, 28, -18, 0, 4, Ink.Hex(0xFF8FAB), 4f);
                break;
            case "ui_icon_camera":
                // The hump goes first so that the body, which starts at -18, hides its lower edge
                // at -14.
                Soft.Box(c, new SKRect(-16, -26, 8, -14), 4, Ink.Hex(0x5F6F8A));
                Soft.Box(c, new SKRect(-32, -18, 32, 24), 9, Ink.Hex(0x6C7E9C));
                Soft.Oval(c, 2, 3, 17, 17, Ink.Hex(0xF2F4F8), 0f);
                Soft.Oval(c, 2, 3, 11, 11, Ink.Hex(0x4A5A78), 0f);
                Soft.Oval(c, -2, -1, 4, 4, SKColors.White, 0f);
                Soft.Oval(c, 22, -10, 4, 4, Ink.Hex(0xFF8FAB), 0f);
                break;
            case "ui_icon_photos":
                PhotoPrint(c, -8, -4, -10f, Ink.Hex(0xFFC29E));
                PhotoPrint(c, 8, 4, 8f, Ink.Hex(0x9CCBF5));
                break;
            default:
                // Of the names in the table only "ui_icon_more" arrives here. The remainder gives
                // the column and the whole division the row, so k = 2 lands at (-13, 13), lower
                // left.
                for (var k = 0; k < 4; k++)
                {
                    Soft.Oval(c, (k % 2 * 26) - 13, (k / 2 * 26) - 13, 10, 10, SKColors.White);
                }

                break;
        }
    }

    // Borrows a picture painter's drawing at a smaller size, moved so its middle sits at the centre.
    private static void Draw(SKCanvas c, float scale, float dx, float dy, Action<SKCanvas> draw)
    {
        // Scaling before moving means dx and dy count in the borrowed picture's own units. With
        // scale 0.3 and an offset of (-130, -120), its point (130, 120) falls on the button's
        // centre and (230, 120) falls 30 to the right.
        c.Save();
        c.Scale(scale);
        c.Translate(dx, dy);
        draw(c);
        c.Restore();
    }

    // A small print with a white border: a hill and the sun on a sky of the given colour, turned a little.
    private static void PhotoPrint(SKCanvas c, float x, float y, float degrees, SKColor sky)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        Soft.Box(c, new SKRect(-22, -26, 22, 26), 4, SKColors.White, 2f);
        Soft.Box(c, new SKRect(-17, -21, 17, 13), 2, sky, 0f);
        // The clip is set after the turn, so it tilts with the print. It cuts the hill, which
        // reaches x -24 and y 24, back to the sky's edges at -17 and 13 and keeps the white border
        // whole; Restore then lifts it.
        c.ClipRect(new SKRect(-17, -21, 17, 13));
        Soft.Oval(c, 8, -11, 5, 5, Ink.Hex(0xFFF3A0), 0f);
        Soft.Oval(c, -6, 13, 18, 11, Ink.Hex(0x94DDBE), 0f);
        c.Restore();
    }

    private static void Plus(SKCanvas c, float x, float y, SKColor colour)
    {
        Soft.Oval(c, x, y, 14, 14, colour, 2f);
        Soft.Stroke(c, x - 7, y, x + 7, y, SKColors.White, 4f);
        Soft.Stroke(c, x, y - 7, x, y + 7, SKColors.White, 4f);
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-28, -10);
        b.LineTo(-14, -10);
        b.LineTo(4, -26);
        b.LineTo(4, 26);
        b.LineTo(-14, 10);
        b.LineTo(-28, 10);
        b.Close();
        using var speaker = b.Detach();
        Soft.Shape(c, speaker, SKColors.White);
        // The waves share a centre at x 6 and span 50 degrees either side of straight right; when
        // off, a cross takes their place beside the same speaker.
        if (on)
        {
            Soft.Arc(c, 6, 0, 14, 14, -50f, 100f, SKColors.White, 5f);
            Soft.Arc(c, 6, 0, 26, 26, -50f, 100f, SKColors.White, 5f);
        }
        else
        {
            Soft.Stroke(c, 14, -12, 34, 12, Ink.Hex(0xFF7F9C), 6f);
            Soft.Stroke(c, 34, -12, 14, 12, Ink.Hex(0xFF7F9C), 6f);
        }
    }
}
