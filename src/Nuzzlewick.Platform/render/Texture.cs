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

    /// <summary>
    /// True once the atlas has given the picture back (no screen showed it); whoever kept this object asks the atlas
    /// for the name again, which paints it anew.
    /// </summary>
    public bool IsReleased { get; internal set; }

    /// <summary>True for the stand-in drawn when a sprite name is unknown.</summary>
    public bool IsMissing { get; internal set; }

    /// <summary>The picture's rectangle in pixels of <see cref="Native"/>.</summary>
    internal int SourceX { get; set; }

    internal int SourceY { get; set; }

    internal int SourceWidth { get; set; }

    internal int SourceHeight { get; set; }

    /// <summary>The same picture at half the pixels on each side, for drawing it at half its size or less.</summary>
    internal Texture? Smaller { get; set; }

    /// <summary>The page rectangle this picture holds, or null when it has a texture of its own.</summary>
    internal AtlasSlot? Slot { get; set; }

    /// <summary>The same pixels shown at <paramref name="width"/> x <paramref name="height"/> canvas units.</summary>
    internal Texture ShownAs(int width, int height) =>
        new(Name, width, height, Native)
        {
            SourceX = SourceX,
            SourceY = SourceY,
            SourceWidth = SourceWidth,
            SourceHeight = SourceHeight,
            Smaller = Smaller,
            Slot = Slot,
            IsMissing = IsMissing,
        };

    /// <summary>Takes over the pixels of <paramref name="other"/>, a fresh upload of this picture; its size stays.</summary>
    internal void TakePixels(Texture other)
    {
        Native = other.Native;
        SourceX = other.SourceX;
        SourceY = other.SourceY;
        SourceWidth = other.SourceWidth;
        SourceHeight = other.SourceHeight;
        Smaller = other.Smaller;
        Slot = other.Slot;
    }
}
