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

    /// <summary>
    /// Every picture is about to be uploaded again: a factory that packs pages puts the new uploads on fresh pages,
    /// so the present ones empty and can be given back.
    /// </summary>
    void RetirePages()
    {
    }
}
