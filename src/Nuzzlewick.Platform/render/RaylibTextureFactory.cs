using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>Uploads Skia bitmaps as raylib textures (premultiplied RGBA, trilinear with mipmaps). Main thread only.</summary>
internal sealed unsafe class RaylibTextureFactory : ITextureFactory
{
    public Texture Create(string name, SKBitmap bitmap) => Create(name, bitmap, TextureUse.Picture);

    public Texture Create(string name, SKBitmap bitmap, TextureUse use)
    {
        var source = bitmap;
        SKBitmap? converted = null;
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
        {
            converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(converted))
            {
                canvas.Clear(SKColors.Transparent);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            }

            source = converted;
        }

        try
        {
            var image = new Image
            {
                Data = (void*)source.GetPixels(),
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Raylib.LoadTextureFromImage(image);
            // Text is drawn at its own size, so mipmaps would only cost their making on every changed label.
            if (use == TextureUse.Picture)
            {
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            }
            else
            {
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            }

            return new Texture(name, source.Width, source.Height, tex);
        }
        finally
        {
            converted?.Dispose();
        }
    }

    public void Release(Texture texture)
    {
        if (texture.Native is Texture2D t)
        {
            Raylib.UnloadTexture(t);
            texture.Native = null;
        }
    }
}
