using Nuzzlewick.Platform.Services;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Pictures by name: painted by the game's painter the first time a name is asked for, uploaded once and kept.
/// An unknown name logs once and yields a loud checkered stand-in, never a silent blank.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly ISpritePainter _painter;
    private readonly ITextureFactory _factory;
    private readonly Dictionary<string, Texture> _textures = new();

    public SpriteAtlas(ISpritePainter painter, ITextureFactory factory)
    {
        _painter = painter;
        _factory = factory;
    }

    public ISpritePainter Painter => _painter;

    /// <summary>Number of pictures painted so far.</summary>
    public int Count => _textures.Count;

    /// <summary>The texture for <paramref name="name"/>, painting it on first use.</summary>
    public Texture Get(string name)
    {
        if (_textures.TryGetValue(name, out var known))
        {
            return known;
        }

        Texture texture;
        SKBitmap? bitmap = null;
        try
        {
            bitmap = _painter.Paint(name);
        }
        catch (Exception e)
        {
            Log.Error($"painting sprite '{name}' failed: {e.Message}");
        }

        if (bitmap is null)
        {
            Log.Error($"unknown sprite name '{name}'");
            using var stand = MissingPicture();
            texture = _factory.Create(name, stand);
            texture = new Texture(name, texture.Width, texture.Height, texture.Native) { IsMissing = true };
        }
        else
        {
            using (bitmap)
            {
                texture = _factory.Create(name, bitmap);
            }
        }

        _textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            _factory.Release(t);
        }

        _textures.Clear();
    }

    private static SKBitmap MissingPicture()
    {
        var bmp = new SKBitmap(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bmp);
        using var paint = new SKPaint();
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                paint.Color = (x + y) % 2 == 0 ? SKColors.Magenta : SKColors.Black;
                canvas.DrawRect(x * 16, y * 16, 16, 16, paint);
            }
        }

        return bmp;
    }
}
