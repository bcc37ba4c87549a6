using SkiaSharp;

namespace Nuzzlewick.StoreStress;

/// <summary>The picture the photo child writes again and again, shared with the test that checks what it left.</summary>
public static class StressPhoto
{
    public const string Prefix = "Nuzzlewick";
    public static readonly DateTime FirstTaken = new(2027, 1, 4, 16, 5, 9);

    // Noise, so the PNG stays about as large as its pixels and a write takes long enough to be cut into.
    public static byte[] Png()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(720, 1280, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var random = new Random(34);
        var pixels = new byte[bitmap.ByteCount];
        random.NextBytes(pixels);
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
