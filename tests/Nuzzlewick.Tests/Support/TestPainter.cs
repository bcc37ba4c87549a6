using Nuzzlewick.Platform.Render;
using SkiaSharp;

namespace Nuzzlewick.Tests.Support;

/// <summary>Paints any name as a plain 100 x 60 picture, except "missing", which it does not know.</summary>
internal sealed class TestPainter : ISpritePainter
{
    public List<string> Painted { get; } = new();

    public IReadOnlyList<string> KnownNames => new[] { "box" };

    public SKBitmap? Paint(string name)
    {
        if (name == "missing")
        {
            return null;
        }

        // The atlas paints prepared names on worker threads.
        lock (Painted)
        {
            Painted.Add(name);
        }

        var bmp = new SKBitmap(100, 60);
        bmp.Erase(SKColors.Orange);
        return bmp;
    }
}
