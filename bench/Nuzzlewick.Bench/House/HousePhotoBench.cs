using BenchmarkDotNet.Attributes;
using Nuzzlewick.Art;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using SkiaSharp;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// A photo of a full house (seven hamsters, ten items): what the frame of the press spends gathering what the room
/// shows, and what the photo's worker spends painting it at 720 x 1280 and encoding it as PNG.
/// </summary>
[MemoryDiagnoser]
public class HousePhotoBench
{
    private const float Dt = 1f / 60f;
    private World _world = null!;
    private TextRasterizer _rasterizer = null!;
    private SceneSnapshot _snapshot = null!;
    private SKBitmap _picture = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.Begin();
        _world = new World();
        var renderer = new HeadlessRenderer();
        _rasterizer = new TextRasterizer();
        _world.Atlas = new SpriteAtlas(new GamePainter(), renderer.Textures);
        _world.Text = new TextCache(_rasterizer, new HeadlessTextureFactory());
        BenchGame.StartUp(_world);
        HouseFrameBench.FillEveryHouse();
        _world.RegisterScreen(3, HouseScreen.Build);
        _world.LoadScreenNow(3);
        for (var i = 0; i < 30; i++)
        {
            _world.Frame(Dt, null);
        }

        _snapshot = Capture();
        _picture = _snapshot.Render(1);
        Console.WriteLine($"// the snapshot holds {_snapshot.Count} pictures and texts");
    }

    [Benchmark]
    public SceneSnapshot Capture() => SceneSnapshot.Capture(_world, [HouseScreen.RoomLayer]);

    [Benchmark]
    public void Paint() => _snapshot.Render(1).Dispose();

    [Benchmark]
    public void Encode() => _picture.Encode(SKEncodedImageFormat.Png, 100).Dispose();

    [GlobalCleanup]
    public void Cleanup()
    {
        _picture.Dispose();
        _world.Shutdown();
        _rasterizer.Dispose();
        GameStore.Close();
        Directory.Delete(_folder, true);
    }
}
