using Nuzzlewick.Art;
using SkiaSharp;

namespace Nuzzlewick;

// Writes the game's icon, as its painters paint it, in the sizes the desktop's icon theme looks for
// (hicolor/NxN/apps/ID.png), for the Linux desktop entry and its packages.
internal static class IconFiles
{
    public const string AppId = "example.pipwhisk.Nuzzlewick";

    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    public static int Write(string folder, TextWriter output, TextWriter errors)
    {
        if (FolderCheck.Prepare(folder, "--write-icons") is { } problem)
        {
            errors.WriteLine(problem);
            return 2;
        }

        using var icon = new GamePainter().Paint(TitlePainter.AppIcon)
            ?? throw new InvalidOperationException("the painters do not know the game's icon");
        foreach (var size in Sizes)
        {
            using var reduced = Reduce(icon, size);
            var path = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", AppId + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var image = SKImage.FromBitmap(reduced);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using (var file = File.Create(path))
            {
                png.SaveTo(file);
            }

            output.WriteLine(path);
        }

        return 0;
    }

    // Halving step by step, then one last resampling, keeps a small icon's outlines smooth where one jump from 512
    // pixels to 16 would skip most of them.
    public static SKBitmap Reduce(SKBitmap icon, int size)
    {
        var current = icon.Copy();
        while (current.Width >= size * 2)
        {
            var half = new SKBitmap(new SKImageInfo(current.Width / 2, current.Height / 2, SKColorType.Rgba8888, SKAlphaType.Premul));
            current.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            current.Dispose();
            current = half;
        }

        if (current.Width == size)
        {
            return current;
        }

        var exact = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        current.ScalePixels(exact, new SKSamplingOptions(SKCubicResampler.Mitchell));
        current.Dispose();
        return exact;
    }
}
