using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Draws frames straight into the window at its own resolution, with premultiplied alpha: the 720 x 1280 canvas is
/// scaled uniformly into the window and centred, with letterbox bars on the other sides. Canvas units keep their
/// origin at the centre with y up; only here do they become window pixels. The host begins and ends the drawing.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    public const int CanvasWidth = 720;
    public const int CanvasHeight = 1280;
    private static readonly Color Letterbox = new(238, 226, 214, 255);
    private readonly RaylibTextureFactory _factory = new();
    private ClipRect? _clip;
    private bool _scissored;
    private bool _bars;
    private uint _lastTexture;
    private float _scale = 1;
    private Vector2 _offset;

    public ITextureFactory Textures => _factory;

    /// <summary>How often the last frame switched textures, each switch starting a new draw call.</summary>
    public int TextureChanges { get; private set; }

    public int PageCount => _factory.PageCount;

    public int OwnTextures => _factory.OwnTextures;

    public long OwnTexturePixels => _factory.OwnTexturePixels;

    /// <summary>Window pixels per canvas unit in the last frame.</summary>
    public float Scale => _scale;

    /// <summary>The canvas's rectangle in window pixels in the last frame.</summary>
    public Rectangle CanvasArea => new(_offset.X, _offset.Y, CanvasWidth * _scale, CanvasHeight * _scale);

    public void Begin(SKColor clear)
    {
        (_scale, _offset) = Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        var area = CanvasArea;
        Raylib.ClearBackground(new Color(clear.Red, clear.Green, clear.Blue, (byte)255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Only the bars are painted over, so the canvas's pixels are filled once.
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (area.X > 0)
        {
            DrawPlain(new Rectangle(area.X / 2, window.Y / 2, area.X, window.Y), 0, Letterbox);
            DrawPlain(new Rectangle(window.X - (area.X / 2), window.Y / 2, area.X, window.Y), 0, Letterbox);
        }

        if (area.Y > 0)
        {
            DrawPlain(new Rectangle(window.X / 2, area.Y / 2, window.X, area.Y), 0, Letterbox);
            DrawPlain(new Rectangle(window.X / 2, window.Y - (area.Y / 2), window.X, area.Y), 0, Letterbox);
        }

        _bars = area.X >= 0.5f || area.Y >= 0.5f;
        _clip = null;
        _lastTexture = 0;
        TextureChanges = 0;
        ApplyClip(null);
    }

    public void Draw(in DrawItem item)
    {
        SetClip(item.Clip);
        var tint = Premultiplied(item.Tint);
        var scale = item.World.Scale;
        var w = item.Size.X * scale.X * _scale;
        var h = item.Size.Y * scale.Y * _scale;
        var centre = ToWindow(item.World.Position.X, item.World.Position.Y);
        var dst = new Rectangle(centre.X, centre.Y, MathF.Abs(w), MathF.Abs(h));
        if (item.Kind == DrawKind.Rect)
        {
            DrawPlain(dst, -item.World.Rotation, tint);
            return;
        }

        if (item.Texture is null || Level(item.Texture, dst.Width, dst.Height) is not { Native: Texture2D page } picture)
        {
            return;
        }

        CountChange(page);

        // A negative size mirrors the picture: flip the source rectangle and keep the destination positive.
        var src = new Rectangle(
            picture.SourceX,
            picture.SourceY,
            w < 0 ? -picture.SourceWidth : picture.SourceWidth,
            h < 0 ? -picture.SourceHeight : picture.SourceHeight);
        Raylib.DrawTexturePro(page, src, dst, new Vector2(dst.Width / 2, dst.Height / 2), -item.World.Rotation, tint);
    }

    // A plain rectangle centred on the destination's position, drawn from the white patch in the first page.
    private void DrawPlain(Rectangle dst, float rotation, Color tint)
    {
        var white = _factory.White;
        var page = (Texture2D)white.Native!;
        CountChange(page);
        var src = new Rectangle(white.SourceX, white.SourceY, white.SourceWidth, white.SourceHeight);
        Raylib.DrawTexturePro(page, src, dst, new Vector2(dst.Width / 2, dst.Height / 2), rotation, tint);
    }

    private void CountChange(Texture2D texture)
    {
        if (texture.Id != _lastTexture)
        {
            _lastTexture = texture.Id;
            TextureChanges++;
        }
    }

    public void End()
    {
        EndScissor();
        Raylib.EndBlendMode();
    }

    public void Dispose() => _factory.Dispose();

    // The canvas keeps its shape: scaled by the smaller ratio and centred, with bars on the other sides.
    internal static (float Scale, Vector2 Offset) Fit(Vector2 window)
    {
        var scale = MathF.Min(window.X / CanvasWidth, window.Y / CanvasHeight);
        var offset = new Vector2((window.X - (CanvasWidth * scale)) / 2, (window.Y - (CanvasHeight * scale)) / 2);
        return (scale, offset);
    }

    // The smallest copy of the picture that is still at least as large as it is drawn.
    private static Texture Level(Texture picture, float width, float height)
    {
        while (picture.Smaller is { } smaller && width <= smaller.SourceWidth && height <= smaller.SourceHeight)
        {
            picture = smaller;
        }

        return picture;
    }

    private Vector2 ToWindow(float x, float y) =>
        _offset + (new Vector2(x + (CanvasWidth / 2f), (CanvasHeight / 2f) - y) * _scale);

    private void SetClip(ClipRect? clip)
    {
        if (clip == _clip)
        {
            return;
        }

        _clip = clip;
        ApplyClip(clip);
    }

    // Nothing drawn on the canvas spills over the bars; without bars an unclipped item needs no scissor at all.
    private void ApplyClip(ClipRect? clip)
    {
        var area = CanvasArea;
        if (clip is null && !_bars)
        {
            EndScissor();
            return;
        }

        if (clip is { } c)
        {
            var topLeft = ToWindow(c.Left, c.Top);
            var bottomRight = ToWindow(c.Right, c.Bottom);
            var left = MathF.Max(topLeft.X, area.X);
            var top = MathF.Max(topLeft.Y, area.Y);
            var right = MathF.Min(bottomRight.X, area.X + area.Width);
            var bottom = MathF.Min(bottomRight.Y, area.Y + area.Height);
            area = new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
        }

        Scissor(area);
    }

    // raylib turns the top-down rectangle into the framebuffer's bottom-up rows itself.
    private void Scissor(Rectangle area)
    {
        EndScissor();

        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        var right = (int)MathF.Ceiling(area.X + area.Width);
        var bottom = (int)MathF.Ceiling(area.Y + area.Height);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
        _scissored = true;
    }

    private void EndScissor()
    {
        if (_scissored)
        {
            Raylib.EndScissorMode();
            _scissored = false;
        }
    }

    private static Color Premultiplied(SKColor c)
    {
        var a = c.Alpha / 255f;
        return new Color((byte)(c.Red * a), (byte)(c.Green * a), (byte)(c.Blue * a), c.Alpha);
    }
}
