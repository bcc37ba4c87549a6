using BenchmarkDotNet.Attributes;
using Nuzzlewick.Platform.Render;
using SkiaSharp;

namespace Nuzzlewick.Bench.Text;

/// <summary>Time to render one 20-character label, as the label cache does on a miss.</summary>
[MemoryDiagnoser]
public class TextRenderBench
{
    private TextRasterizer _rasterizer = null!;
    private readonly TextStyle _plain = new(32f, new SKColor(90, 58, 42));
    private readonly TextStyle _outlined = new(32f, SKColors.White, Bold: true, OutlineColor: new SKColor(192, 96, 128), OutlineWidth: 3f);

    [Params("Feed the hamster now", "햄스터에게 먹이를 주세요 지금 바로", "ให้อาหารแฮมสเตอร์ตอนนี้")]
    public string Label { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _rasterizer = new TextRasterizer();

        // The first render of a script loads its fallback face; the label cache pays that once per game.
        _rasterizer.Render(Label, _plain).Dispose();
        _rasterizer.Render(Label, _outlined).Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => _rasterizer.Dispose();

    [Benchmark(Baseline = true)]
    public int Plain()
    {
        using var bitmap = _rasterizer.Render(Label, _plain);
        return bitmap.Width;
    }

    [Benchmark]
    public int Outlined()
    {
        using var bitmap = _rasterizer.Render(Label, _outlined);
        return bitmap.Width;
    }
}
