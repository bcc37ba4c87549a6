using Nuzzlewick.Platform.Services;
using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Uploads Skia bitmaps (premultiplied RGBA) into a few large atlas pages, so that a frame draws from a handful of
/// textures; a picture too large for a page gets a texture of its own. Every picture is filtered bilinearly; a
/// picture large enough to be drawn much reduced also gets smaller copies (see <see cref="PictureLevels"/>), text
/// never. Main thread only: every call here talks to GL.
/// </summary>
internal sealed unsafe class RaylibTextureFactory : ITextureFactory, IDisposable
{
    public const int PageSize = 1024;

    // Each packed picture has a one-pixel border repeating its edge, so bilinear filtering never reads a neighbour.
    private const int Border = 1;
    private readonly AtlasShelves _shelves = new(PageSize, PageSize / 2);
    // A page given back keeps its place in the lists with no texture, until a rectangle on it opens it again.
    private readonly List<Texture2D> _pages = new();
    private readonly List<object?> _pageHandles = new();
    private byte[] _staging = Array.Empty<byte>();
    private Texture? _white;

    public int PageCount => _pageHandles.Count(h => h is not null);

    /// <summary>
    /// A plain white patch in the first page: rectangles are drawn from it, tinted, so they join the pictures' batch
    /// instead of switching to a texture of their own.
    /// </summary>
    public Texture White => _white ??= CreateWhite();

    /// <summary>Pictures too large for a page, each in a texture of its own.</summary>
    public int OwnTextures { get; private set; }

    public long OwnTexturePixels { get; private set; }

    public Texture Create(string name, SKBitmap bitmap) => Create(name, bitmap, TextureUse.Picture);

    public Texture Create(string name, SKBitmap bitmap, TextureUse use)
    {
        SKBitmap? converted = null;
        var source = bitmap;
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
            // Large pictures are backdrops and panels, never drawn much reduced; small ones (hamsters, icons) are.
            var small = Math.Max(source.Width, source.Height) <= _shelves.MaxPacked / 2;
            var smaller = use == TextureUse.Picture && small ? Levels(name, source) : null;
            return Upload(name, source, use, smaller);
        }
        finally
        {
            converted?.Dispose();
        }
    }

    public void Release(Texture texture)
    {
        if (texture.Smaller is { } smaller)
        {
            Release(smaller);
        }

        if (texture.Native is null)
        {
            return;
        }

        if (texture.Slot is { } slot)
        {
            if (_shelves.Free(slot))
            {
                ClosePage(slot.Page);
            }
        }
        else if (texture.Native is Texture2D own)
        {
            Raylib.UnloadTexture(own);
            OwnTextures--;
            OwnTexturePixels -= (long)own.Width * own.Height;
        }

        texture.Native = null;
    }

    /// <summary>
    /// Sends every picture uploaded from now on to fresh pages, and moves the white patch there, so that the pages
    /// in use now are given back once the pictures on them are released (all of them are about to be painted again).
    /// </summary>
    public void RetirePages()
    {
        _shelves.RetireAll();
        if (_white is { } white)
        {
            _white = null;
            Release(white);
        }
    }

    public void Dispose()
    {
        for (var page = 0; page < _pages.Count; page++)
        {
            if (_pageHandles[page] is not null)
            {
                Raylib.UnloadTexture(_pages[page]);
            }
        }

        _pages.Clear();
        _pageHandles.Clear();
        _white = null;
    }

    // Only the middle of the patch is sampled, so filtering never reaches past the white.
    private Texture CreateWhite()
    {
        using var patch = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        patch.Erase(SKColors.White);
        var t = Upload("white", patch, TextureUse.Picture, null);
        return new Texture(t.Name, 2, 2, t.Native) { SourceX = t.SourceX + 3, SourceY = t.SourceY + 3, Slot = t.Slot };
    }

    private Texture? Levels(string name, SKBitmap picture)
    {
        if (!PictureLevels.WantsSmaller(picture))
        {
            return null;
        }

        using var half = PictureLevels.Half(picture);
        return Upload(name, half, TextureUse.Picture, Levels(name, half));
    }

    private Texture Upload(string name, SKBitmap picture, TextureUse use, Texture? smaller)
    {
        var w = picture.Width;
        var h = picture.Height;
        var slot = _shelves.Allocate(w + (2 * Border), h + (2 * Border), use);
        if (slot is null)
        {
            return new Texture(name, w, h, UploadOwn(picture)) { Smaller = smaller };
        }

        while (_pages.Count <= slot.Page)
        {
            _pages.Add(default);
            _pageHandles.Add(null);
        }

        if (_pageHandles[slot.Page] is null)
        {
            OpenPage(slot.Page);
        }

        var rect = new Rectangle(slot.X, slot.Y, slot.Width, slot.Height);
        var bytes = Bordered(picture);
        fixed (byte* data = bytes)
        {
            Raylib.UpdateTextureRec(_pages[slot.Page], rect, data);
        }

        return new Texture(name, w, h, _pageHandles[slot.Page]!)
        {
            SourceX = slot.X + Border,
            SourceY = slot.Y + Border,
            Slot = slot,
            Smaller = smaller,
        };
    }

    private object UploadOwn(SKBitmap picture)
    {
        var image = new Image
        {
            Data = (void*)picture.GetPixels(),
            Width = picture.Width,
            Height = picture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        OwnTextures++;
        OwnTexturePixels += (long)tex.Width * tex.Height;
        return tex;
    }

    private void OpenPage(int index)
    {
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        _pages[index] = page;
        _pageHandles[index] = page;
        Log.Info($"atlas page {index + 1} opened ({PageSize} x {PageSize}, {PageCount} open, {OwnTextures} pictures in textures of their own)");
    }

    // Nothing is left on the page: its memory goes back, and its place waits for a later rectangle.
    private void ClosePage(int index)
    {
        if (_pageHandles[index] is null)
        {
            return;
        }

        Raylib.UnloadTexture(_pages[index]);
        _pages[index] = default;
        _pageHandles[index] = null;
        Log.Info($"atlas page {index + 1} given back ({PageCount} open)");
    }

    // The picture's rows with their one-pixel border (each row's end pixels, then the first and last rows repeated),
    // in a buffer kept between uploads.
    private byte[] Bordered(SKBitmap picture)
    {
        var w = picture.Width;
        var h = picture.Height;
        var rowBytes = (w + (2 * Border)) * 4;
        var size = rowBytes * (h + (2 * Border));
        if (_staging.Length < size)
        {
            _staging = new byte[Math.Max(size, _staging.Length * 2)];
        }

        var pixels = new ReadOnlySpan<byte>((void*)picture.GetPixels(), picture.RowBytes * h);
        var staging = _staging.AsSpan();
        for (var y = 0; y < h; y++)
        {
            var src = pixels.Slice(y * picture.RowBytes, w * 4);
            var dst = staging.Slice((y + Border) * rowBytes, rowBytes);
            src.CopyTo(dst.Slice(4));
            src.Slice(0, 4).CopyTo(dst);
            src.Slice((w - 1) * 4, 4).CopyTo(dst.Slice(rowBytes - 4));
        }

        staging.Slice(rowBytes, rowBytes).CopyTo(staging);
        staging.Slice(h * rowBytes, rowBytes).CopyTo(staging.Slice((h + 1) * rowBytes));
        return _staging;
    }
}
