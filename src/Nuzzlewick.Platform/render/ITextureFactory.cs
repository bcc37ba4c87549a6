using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>Uploads Skia bitmaps as textures of one backend and releases them.</summary>
public interface ITextureFactory
{
    /// <summary>Uploads <paramref name="bitmap"/>; the caller keeps ownership of the bitmap.</summary>
    Texture Create(string name, SKBitmap bitmap);

    /// <summary>Uploads <paramref name="bitmap"/> for <paramref name="use"/>; the caller keeps ownership of the bitmap.</summary>
    Texture Create(string name, SKBitmap bitmap, TextureUse use) => Create(name, bitmap);

    void Release(Texture texture);
}
