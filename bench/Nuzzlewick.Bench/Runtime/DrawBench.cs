/*
 * Compares the cost of RaylibRenderer with bare DrawTexturePro calls for 600 sprites. Setup opens
 * a window and fills three parallel arrays, so both benchmarks only walk prepared data. The raw
 * loop borrows the renderer's target and textures, and therefore depends on the renderer staying
 * alive until Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Bench.Runtime;

/// <summary>
/// 600 sprites drawn through the game's renderer against a raw raylib loop drawing the same textures at the same
/// places, both into the canvas render texture of a real window (run under a display, e.g. xvfb-run).
/// </summary>
public class DrawBench
{
    private const int Count = 600;
    /// <summary>
    /// Index i means the same sprite in all three arrays.
    /// </summary>
    private readonly DrawItem[] _items = new DrawItem[Count];
    private readonly Texture2D[] _raw = new Texture2D[Count];
    private readonly Rectangle[] _dst = new Rectangle[Count];
    private RaylibRenderer _renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window comes before the renderer, whose textures and target need its GL context.
        Raylib.InitWindow(450, 800, "draw bench");
        _renderer = new RaylibRenderer();
        var textures = new Texture[20];
        for (var i = 0; i < textures.Length; i++)
        {
            using var bmp = new SKBitmap(64, 64);
            bmp.Erase(new SKColor((byte)(i * 12), 160, 200));
            textures[i] = _renderer.Textures.Create("pic" + i, bmp);
        }

        for (var i = 0; i < Count; i++)
        {
            var t = textures[i % textures.Length];
            // Rows of 30 sprites, 22 apart across and 60 apart in height: i = 31 lands at (-298,
            // -540).
            var at = new Vector2((i % 30 * 22) - 320, (i / 30 * 60) - 600);
            _items[i] = new DrawItem(null!, DrawKind.Picture, t.Name, t, new Placement(at, 0, Vector2.One), new Vector2(64, 64), SKColors.White, null);
            _raw[i] = (Texture2D)t.Native!;
            // Turns centred, y-up coordinates into canvas pixels with y down: (-298, -540) becomes
            // (62, 1180).
            _dst[i] = new Rectangle(at.X + 360, 640 - at.Y, 64, 64);
        }
    }

    [Benchmark(Baseline = true)]
    public void RawRaylib()
    {
        Raylib.BeginTextureMode(_renderer.Target);
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var src = new Rectangle(0, 0, 64, 64);
        // Half the sprite's size, because the destination holds the centre and not the corner.
        var origin = new Vector2(32, 32);
        for (var i = 0; i < Count; i++)
        {
            Raylib.DrawTexturePro(_raw[i], src, _dst[i], origin, 0, Color.White);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    [Benchmark]
    public void GameRenderer()
    {
        _renderer.Begin(SKColors.White);
        for (var i = 0; i < Count; i++)
        {
            _renderer.Draw(_items[i]);
        }

        _renderer.End();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Released while the window is still open, since GPU objects cannot be freed once the
        // context is gone.
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
