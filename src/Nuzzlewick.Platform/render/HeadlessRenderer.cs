using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// A renderer without a window: it keeps the items of the last frame so tests can read what is shown, and its
/// textures hold only their sizes.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly List<DrawItem> _frame = new();

    public ITextureFactory Textures { get; } = new HeadlessTextureFactory();

    /// <summary>Items of the last finished frame, in drawing order.</summary>
    public IReadOnlyList<DrawItem> LastFrame => _frame;

    public int FramesDrawn { get; private set; }

    public void Begin(SKColor clear) => _frame.Clear();

    public void Draw(in DrawItem item) => _frame.Add(item);

    public void End() => FramesDrawn++;
}

/// <summary>Textures that remember only their size.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    public Texture Create(string name, SKBitmap bitmap) => new(name, bitmap.Width, bitmap.Height, null);

    public void Release(Texture texture)
    {
    }
}
