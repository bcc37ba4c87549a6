namespace Nuzzlewick.Platform.Render;

/// <summary>
/// One sprite name waiting to be painted ahead of need. Whichever thread asks for the picture first paints it (at
/// the pixel scale of that moment); a thread asking while it is being painted waits for that painting, so a name is
/// never painted twice.
/// </summary>
internal sealed class PaintJob
{
    private readonly Lazy<PaintedPicture> _picture;

    public PaintJob(string name, ISpritePainter painter, Func<float> scale)
    {
        Name = name;
        _picture = new Lazy<PaintedPicture>(() => PaintedPicture.Paint(painter, name, scale()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The painted picture, painting it now on this thread or waiting for the thread painting it.</summary>
    public PaintedPicture Picture => _picture.Value;

    public bool IsPainted => _picture.IsValueCreated;
}
