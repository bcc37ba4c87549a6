using Nuzzlewick.Platform.Render;
using SkiaSharp;

namespace Nuzzlewick.Tests.Render;

// Remembers every upload and release with the thread it ran on; locked, so an upload from a wrong thread shows
// up as that thread rather than as a torn list.
internal sealed class CountingTextures : ITextureFactory
{
    private readonly List<(string Name, int Thread, int Width)> _created = new();
    private readonly List<string> _released = new();

    public IReadOnlyList<(string Name, int Thread, int Width)> Created
    {
        get
        {
            lock (_created)
            {
                return _created.ToArray();
            }
        }
    }

    public IReadOnlyList<string> Released
    {
        get
        {
            lock (_created)
            {
                return _released.ToArray();
            }
        }
    }

    public Texture Create(string name, SKBitmap bitmap)
    {
        lock (_created)
        {
            _created.Add((name, Environment.CurrentManagedThreadId, bitmap.Width));
        }

        return new Texture(name, bitmap.Width, bitmap.Height, null);
    }

    public void Release(Texture texture)
    {
        lock (_created)
        {
            _released.Add(texture.Name);
        }
    }
}
