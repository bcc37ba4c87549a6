using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// A picture by name, centred on its object. With <see cref="AutoSize"/> on (the default) it is sized to its picture
/// (one pixel per canvas unit); otherwise it is stretched to <see cref="Size"/>.
/// </summary>
public sealed class Sprite : Component, IDrawable
{
    private string _spriteName = " ";
    private Vector2 _size;
    private bool _sized;
    private Texture? _texture;
    private SpriteAtlas? _textureAtlas;

    public string SpriteName
    {
        get => _spriteName;
        set
        {
            if (_spriteName != value)
            {
                _spriteName = value;
                _sized = false;
                _texture = null;
            }
        }
    }

    /// <summary>Follow the picture's size whenever the name changes.</summary>
    public bool AutoSize { get; set; } = true;

    public Vector2 Size
    {
        get
        {
            if (AutoSize && !_sized)
            {
                SizeToPicture();
            }

            return _size;
        }
        set
        {
            _size = value;
            AutoSize = false;
        }
    }

    /// <summary>When set, an auto-sized sprite is scaled down (never up) to fit this box, keeping its shape.</summary>
    public Vector2? FitInside { get; set; }

    /// <summary>Colour multiplied into the picture; its alpha fades it.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    public float Alpha
    {
        get => Tint.Alpha / 255f;
        set => Tint = Tint.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255f), 0, 255));
    }

    /// <summary>Sets <see cref="Size"/> to the picture's size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SizeToPicture()
    {
        var atlas = World.Atlas;
        if (atlas is null)
        {
            return;
        }

        var t = TextureFrom(atlas);
        _size = new Vector2(t.Width, t.Height);
        if (FitInside is { } box && t.Width > 0 && t.Height > 0)
        {
            _size *= MathF.Min(1, MathF.Min(box.X / t.Width, box.Y / t.Height));
        }

        _sized = true;
    }

    public void Collect(in Placement world, ClipRect? clip, List<DrawItem> into)
    {
        var atlas = World.Atlas;
        if (atlas is null || Tint.Alpha == 0)
        {
            return;
        }

        var texture = TextureFrom(atlas);
        into.Add(new DrawItem(this, DrawKind.Picture, SpriteName, texture, world, Size, Tint, clip));
    }

    // The picture is looked up once per name, not once per frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Texture TextureFrom(SpriteAtlas atlas)
    {
        if (_texture is null || _texture.IsReleased || _textureAtlas != atlas)
        {
            _texture = atlas.Get(SpriteName);
            _textureAtlas = atlas;
        }

        return _texture;
    }
}
