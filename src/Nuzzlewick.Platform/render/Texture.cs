namespace Nuzzlewick.Platform.Render;

/// <summary>
/// A picture uploaded to a renderer: its size in canvas units and the backend's handle. The picture may sit in a
/// rectangle of a larger atlas page, and may carry smaller copies of itself for drawing it much reduced.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, object? native)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
        SourceWidth = width;
        SourceHeight = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The backend's own object (a raylib texture, or nothing when headless).</summary>
    public object? Native { get; internal set; }

    /// <summary>True for the stand-in drawn when a sprite name is unknown.</summary>
    public bool IsMissing { get; internal set; }

    /// <summary>The picture's rectangle in pixels of <see cref="Native"/>.</summary>
    internal int SourceX { get; init; }

    internal int SourceY { get; init; }

    internal int SourceWidth { get; init; }

    internal int SourceHeight { get; init; }

    /// <summary>The same picture at half the pixels on each side, for drawing it at half its size or less.</summary>
    internal Texture? Smaller { get; init; }

    /// <summary>The page rectangle this picture holds, or null when it has a texture of its own.</summary>
    internal AtlasSlot? Slot { get; init; }
}
