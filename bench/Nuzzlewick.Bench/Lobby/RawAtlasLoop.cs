using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Raylib_cs;

namespace Nuzzlewick.Bench.Lobby;

/// <summary>
/// The cheapest way raylib draws a frame's quads: every quad from one 2048 x 2048 atlas texture, straight into the
/// window at its own resolution, in one batch, each reading a rectangle of the size it is shown at. Each quad has the
/// size, place, turn and tint a drawn item had. With <c>ownTextures</c> the quads read the game's own pages instead.
/// </summary>
internal sealed class RawAtlasLoop : IDisposable
{
    private const int Page = 2048;
    private readonly Texture2D _atlas;
    private readonly List<(Texture2D Texture, Rectangle Src, Rectangle Dst, float Rotation, Color Tint)> _quads = new();
    private readonly bool _ownTextures;

    /// <param name="ownTextures">Draw each quad from the texture and rectangle the game drew it from instead.</param>
    public RawAtlasLoop(bool ownTextures = false)
    {
        _ownTextures = ownTextures;
        var image = Raylib.GenImageGradientLinear(Page, Page, 45, new Color(250, 200, 160, 255), new Color(90, 140, 220, 255));
        _atlas = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_atlas, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Takes the quads of a frame the game drew. The game's scene moves (hamsters spread out over their orbit), so a
    /// baseline replaying an older frame would time a different picture: take the frame just drawn before timing.
    /// </summary>
    public void Take(IReadOnlyList<DrawItem> items)
    {
        _quads.Clear();
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (scale, offset) = DesktopHost.Fit(window);
        float x = 0, y = 0, shelf = 0;
        foreach (var item in items)
        {
            // Each quad reads a rectangle of its own shown size, one texel a pixel: the cheapest sampling there is.
            var w = MathF.Abs(item.Size.X * item.World.Scale.X) * scale;
            var h = MathF.Abs(item.Size.Y * item.World.Scale.Y) * scale;
            var pw = Math.Clamp(MathF.Ceiling(w), 1, 512);
            var ph = Math.Clamp(MathF.Ceiling(h), 1, 512);
            if (x + pw > Page)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            if (y + ph > Page)
            {
                y = 0;
            }

            var src = new Rectangle(x, y, pw, ph);
            x += pw;
            shelf = Math.Max(shelf, ph);
            var centre = offset + (new Vector2(item.World.Position.X + 360, 640 - item.World.Position.Y) * scale);
            var dst = new Rectangle(centre.X, centre.Y, w, h);
            var texture = _atlas;
            if (_ownTextures && item.Texture is { } picture)
            {
                while (picture.Smaller is { } smaller && w <= smaller.SourceWidth && h <= smaller.SourceHeight)
                {
                    picture = smaller;
                }

                if (picture.Native is Texture2D own)
                {
                    texture = own;
                    src = new Rectangle(picture.SourceX, picture.SourceY, picture.SourceWidth, picture.SourceHeight);
                }
            }

            _quads.Add((texture, src, dst, -item.World.Rotation, new Color(item.Tint.Red, item.Tint.Green, item.Tint.Blue, item.Tint.Alpha)));
        }
    }

    public int Count => _quads.Count;

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(238, 226, 214, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (texture, src, dst, rotation, tint) in _quads)
        {
            Raylib.DrawTexturePro(texture, src, dst, new Vector2(dst.Width / 2, dst.Height / 2), rotation, tint);
        }

        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(_atlas);
}
