namespace Nuzzlewick.Platform.Render;

/// <summary>A picture uploaded to a renderer: its size in pixels (one pixel is one canvas unit) and the backend's handle.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, object? native)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The backend's own object (a raylib texture, or nothing when headless).</summary>
    public object? Native { get; internal set; }

    /// <summary>True for the stand-in drawn when a sprite name is unknown.</summary>
    public bool IsMissing { get; init; }
}
