/*
 * Times one headless step over 600 objects that carry either a Sprite or a Ticker, so the two
 * parameter values set sprite work apart from the bare cost of updating components. Setup builds
 * the objects once and each benchmark call steps that same world on. FlatPainter supplies the
 * pictures, for the label benchmark's host too.
 */
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Bench.Runtime;

/// <summary>One frame of 600 live objects, each with one component, as the busiest screen has.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool WithSprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new FlatPainter());
        for (var i = 0; i < 600; i++)
        {
            var go = _host.World.Create("obj" + i);
            go.LocalPosition = new System.Numerics.Vector3((i % 30 * 20) - 300, (i / 30 * 40) - 400, 0);
            if (WithSprites)
            {
                // 600 sprites share 20 names, pic0 to pic19.
                go.AddComponent<Sprite>().SpriteName = "pic" + (i % 20);
            }
            else
            {
                go.AddComponent<Ticker>();
            }
        }

        // Two steps before timing keep the components' first-frame work out of the results.
        _host.Step(2);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Ticker : Component
    {
        private float _t;

        protected override void Update() => _t += DeltaTime;
    }
}

/// <summary>Paints every name as a small flat picture.</summary>
internal sealed class FlatPainter : ISpritePainter
{
    public IReadOnlyList<string> KnownNames => Array.Empty<string>();

    public SKBitmap? Paint(string name)
    {
        var bmp = new SKBitmap(64, 64);
        // The red part follows the name's length: pic7 gives 160 and pic12 gives 200.
        bmp.Erase(new SKColor((byte)(name.Length * 40), 180, 120));
        return bmp;
    }
}
