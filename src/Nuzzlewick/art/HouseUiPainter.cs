using SkiaSharp;

namespace Nuzzlewick.Art;

// The house screen's own furniture for its buttons and list: the shelf along the bottom that carries the list
// buttons, and the tray the inventory list opens in above it.
internal static class HouseUiPainter
{
    public const string Dock = "ui_house_dock";
    public const string Tray = "ui_house_tray";

    public static readonly string[] Names = { Dock, Tray };

    private static readonly SKColor Cream = Ink.Hex(0xFFF7EE);
    private static readonly SKColor Peach = Ink.Hex(0xFFC29E);
    private static readonly SKColor Shadow = Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f);

    public static SKBitmap? Paint(string name) => name switch
    {
        Dock => Pic.Make(720, 250, PaintDock),
        Tray => Pic.Make(700, 300, PaintTray),
        _ => null,
    };

    // A cream shelf with a rounded top and a peach trim, a row of stitched dots along its lip.
    private static void PaintDock(SKCanvas c)
    {
        Soft.Box(c, new SKRect(-40, 6, 760, 290), 54, Shadow, 0f);
        Soft.Box(c, new SKRect(-40, 14, 760, 290), 54, Cream, 4f);
        Soft.Box(c, new SKRect(-40, 14, 760, 44), 30, Ink.Lighten(Peach, 0.25f), 0f);
        for (var x = 36f; x < 700; x += 48)
        {
            Soft.Dot(c, x, 30, 3.5f, Ink.Alpha(SKColors.White, 0.85f));
        }

        Soft.Box(c, new SKRect(14, 58, 706, 238), 34, Ink.Hex(0xFFF0E3), 0f);
        Soft.Highlight(c, 130, 70, 90, 10, 0.35f);
    }

    // A cream tray with a rose rim and a sunken strip the entries sit on.
    private static void PaintTray(SKCanvas c)
    {
        Soft.Box(c, new SKRect(8, 14, 692, 294), 40, Shadow, 0f);
        Soft.Box(c, new SKRect(8, 8, 692, 286), 40, Cream, 4f);
        Soft.Box(c, new SKRect(18, 18, 682, 276), 32, Cream, 0f);
        using (var b = new SKPathBuilder())
        {
            b.AddRoundRect(new SKRect(22, 22, 678, 272), 30, 30);
            using var rim = b.Detach();
            Soft.Stroke(c, rim, Ink.Hex(0xFFB9CB), 4f);
        }

        Soft.Box(c, new SKRect(34, 64, 666, 262), 24, Ink.Hex(0xFFEEDD), 0f);
        Soft.Sparkle(c, 650, 40, 9, Ink.Hex(0xFFE27A));
        Soft.Heart(c, 618, 42, 12, Ink.Hex(0xFF9FB8), 0f);
    }
}
