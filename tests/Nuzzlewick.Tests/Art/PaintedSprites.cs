using System.Collections.Concurrent;
using Nuzzlewick.Art;

namespace Nuzzlewick.Tests.Art;

// Paints every known sprite once for the whole test class and keeps only the statistics.
public sealed class PaintedSprites
{
    public PaintedSprites()
    {
        var painter = new GamePainter();
        var stats = new ConcurrentDictionary<string, PixelStats?>();
        Parallel.ForEach(painter.KnownNames, name =>
        {
            using var bitmap = painter.Paint(name);
            stats[name] = bitmap == null ? null : PixelStats.Of(bitmap);
        });
        Stats = stats;
        Names = painter.KnownNames;
    }

    public IReadOnlyList<string> Names { get; }

    internal IReadOnlyDictionary<string, PixelStats?> Stats { get; }
}
