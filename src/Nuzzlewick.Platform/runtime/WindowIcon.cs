using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>Gives the window a picture of the painters' as its icon.</summary>
internal static class WindowIcon
{
    // Desktops show window icons at 16 to 64 pixels; one of 128 reduces well to all of them.
    private const int Side = 128;

    public static void Set(ISpritePainter painter, string name)
    {
        using var painted = painter.Paint(name);
        if (painted is null)
        {
            Log.Error($"the window icon '{name}' is not a picture the painters know");
            return;
        }

        // Halved step by step, so the reduced icon keeps its outlines.
        var icon = painted.Copy();
        while (icon.Width >= Side * 2 && icon.Height >= Side * 2)
        {
            var half = PictureLevels.Half(icon);
            icon.Dispose();
            icon = half;
        }

        using var image = SKImage.FromBitmap(icon);
        icon.Dispose();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var loaded = Raylib.LoadImageFromMemory(".png", png.ToArray());
        Raylib.SetWindowIcon(loaded);
        Raylib.UnloadImage(loaded);
    }
}
