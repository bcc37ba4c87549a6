using BenchmarkDotNet.Attributes;
using Nuzzlewick.Art;

namespace Nuzzlewick.Bench.Art;

// Painting every sprite once, as the gallery or a cold start would; the target is two seconds in all.
[MemoryDiagnoser]
public class PaintEverySpriteBench
{
    private readonly GamePainter _painter = new();

    [Benchmark]
    public int Parallel()
    {
        var painted = 0;
        System.Threading.Tasks.Parallel.ForEach(_painter.KnownNames, name =>
        {
            using var bitmap = _painter.Paint(name);
            if (bitmap != null)
            {
                Interlocked.Increment(ref painted);
            }
        });
        return painted;
    }

    [Benchmark]
    public int OneThread()
    {
        var painted = 0;
        foreach (var name in _painter.KnownNames)
        {
            using var bitmap = _painter.Paint(name);
            painted += bitmap == null ? 0 : 1;
        }

        return painted;
    }
}
