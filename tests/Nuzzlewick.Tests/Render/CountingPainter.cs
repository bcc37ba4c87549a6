using System.Collections.Concurrent;
using Nuzzlewick.Platform.Render;
using SkiaSharp;

namespace Nuzzlewick.Tests.Render;

// Paints any name as a plain picture whose width grows with every call, so a second painting of a name would show
// as a different picture. It does not know "missing", throws on "boom", remembers which thread painted what, and
// can hold a name on its worker until the test lets it go.
internal sealed class CountingPainter : ISpritePainter
{
    private readonly ConcurrentDictionary<string, ManualResetEventSlim> _holds = new();
    private readonly ConcurrentQueue<(string Name, int Thread, int Width)> _painted = new();
    private readonly ConcurrentQueue<SKBitmap> _bitmaps = new();
    private int _calls;

    public IReadOnlyList<string> KnownNames => new[] { "a" };

    public IReadOnlyList<(string Name, int Thread, int Width)> Painted => _painted.ToArray();

    // Every bitmap handed out; kept apart from the records above so a failing assertion never prints a freed one.
    public IReadOnlyList<SKBitmap> Bitmaps => _bitmaps.ToArray();

    public ManualResetEventSlim Started { get; } = new();

    // Painting this name waits until the returned gate is set; Started is set when that painting begins.
    public ManualResetEventSlim Hold(string name) => _holds.GetOrAdd(name, _ => new ManualResetEventSlim());

    public int TimesPainted(string name) => _painted.Count(p => p.Name == name);

    public SKBitmap? Paint(string name)
    {
        if (_holds.TryGetValue(name, out var gate))
        {
            Started.Set();
            if (!gate.Wait(TimeSpan.FromSeconds(10)))
            {
                throw new TimeoutException("the test never let the painting go");
            }
        }

        if (name == "missing")
        {
            return null;
        }

        if (name == "boom")
        {
            throw new InvalidOperationException("the brush broke");
        }

        var bitmap = new SKBitmap(10 + Interlocked.Increment(ref _calls), 8);
        bitmap.Erase(SKColors.Teal);
        _bitmaps.Enqueue(bitmap);
        _painted.Enqueue((name, Environment.CurrentManagedThreadId, bitmap.Width));
        return bitmap;
    }
}
