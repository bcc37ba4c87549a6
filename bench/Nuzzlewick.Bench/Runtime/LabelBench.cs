/*
 * Checks the cost of collecting a label whose text is cached. Setup collects once, which renders
 * the text, and the benchmark then repeats the call with the same label, placement and list.
 */
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Bench.Runtime;

/// <summary>A label whose text is already rendered: drawing it again must not allocate.</summary>
[MemoryDiagnoser]
public class LabelBench
{
    /// <summary>
    /// Cleared and refilled on each call; Clear keeps the backing array, so the list's growth does
    /// not show up as allocation.
    /// </summary>
    private readonly List<DrawItem> _items = new(16);
    private TextRasterizer _rasterizer = null!;
    private Label _label = null!;
    private Placement _at;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(new FlatPainter());
        _rasterizer = new TextRasterizer();
        host.World.Text = new TextCache(_rasterizer, new HeadlessTextureFactory());
        _label = host.World.Create("coins").AddComponent<Label>();
        _label.Text = "12,345 coins";
        _label.OutlineColor = SkiaSharp.SKColors.White;
        _at = Placement.Identity;
        // Without this first call the opening benchmark call would include the rendering.
        _label.Collect(_at, null, _items);
    }

    [Benchmark]
    public int CollectCachedLabel()
    {
        _items.Clear();
        _label.Collect(_at, null, _items);
        return _items.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _rasterizer.Dispose();
}
