using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Draws frames into a 720 x 1280 render texture with premultiplied alpha; the host letterboxes that texture into
/// the window. Canvas units map to pixels one to one, with the origin moved to the centre and y flipped.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    public const int CanvasWidth = 720;
    public const int CanvasHeight = 1280;
    private readonly RaylibTextureFactory _factory = new();
    private ClipRect? _clip;
    private uint _lastTexture;

    public RaylibRenderer()
    {
        Target = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    public RenderTexture2D Target { get; }

    public ITextureFactory Textures => _factory;

    /// <summary>How often the last frame switched textures, each switch starting a new draw call.</summary>
    public int TextureChanges { get; private set; }

    public int PageCount => _factory.PageCount;

    public void Begin(SKColor clear)
    {
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(new Color(clear.Red, clear.Green, clear.Blue, (byte)255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _clip = null;
        _lastTexture = 0;
        TextureChanges = 0;
    }

    public void Draw(in DrawItem item)
    {
        SetClip(item.Clip);
        var tint = Premultiplied(item.Tint);
        var scale = item.World.Scale;
        var w = item.Size.X * scale.X;
        var h = item.Size.Y * scale.Y;
        var centre = new Vector2(item.World.Position.X + (CanvasWidth / 2f), (CanvasHeight / 2f) - item.World.Position.Y);
        if (item.Kind == DrawKind.Rect || item.Texture?.Native is not Texture2D)
        {
            if (item.Kind == DrawKind.Rect)
            {
                var rect = new Rectangle(centre.X, centre.Y, MathF.Abs(w), MathF.Abs(h));
                Raylib.DrawRectanglePro(rect, new Vector2(MathF.Abs(w) / 2, MathF.Abs(h) / 2), -item.World.Rotation, tint);
            }

            return;
        }

        var dst = new Rectangle(centre.X, centre.Y, MathF.Abs(w), MathF.Abs(h));
        var picture = Level(item.Texture, dst.Width, dst.Height);
        if (picture.Native is not Texture2D page)
        {
            return;
        }

        if (page.Id != _lastTexture)
        {
            _lastTexture = page.Id;
            TextureChanges++;
        }

        // A negative size mirrors the picture: flip the source rectangle and keep the destination positive.
        var src = new Rectangle(picture.SourceX, picture.SourceY, w < 0 ? -picture.SourceWidth : picture.SourceWidth, h < 0 ? -picture.SourceHeight : picture.SourceHeight);
        Raylib.DrawTexturePro(page, src, dst, new Vector2(dst.Width / 2, dst.Height / 2), -item.World.Rotation, tint);
    }

    public void End()
    {
        SetClip(null);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        _factory.Dispose();
        Raylib.UnloadRenderTexture(Target);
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

    private void SetClip(ClipRect? clip)
    {
        if (clip == _clip)
        {
            return;
        }

        if (_clip is not null)
        {
            Raylib.EndScissorMode();
        }

        _clip = clip;
        if (clip is { } c)
        {
            var x = (int)MathF.Floor(c.Left + (CanvasWidth / 2f));
            var y = (int)MathF.Floor((CanvasHeight / 2f) - c.Top);
            var width = (int)MathF.Ceiling(c.Right - c.Left);
            var height = (int)MathF.Ceiling(c.Top - c.Bottom);

            // raylib turns the top-down rectangle into the render texture's bottom-up rows itself.
            Raylib.BeginScissorMode(x, y, Math.Max(0, width), Math.Max(0, height));
        }
    }

    private static Color Premultiplied(SKColor c)
    {
        var a = c.Alpha / 255f;
        return new Color((byte)(c.Red * a), (byte)(c.Green * a), (byte)(c.Blue * a), c.Alpha);
    }
}
