namespace Nuzzlewick.Platform.Render;

/// <summary>How large a rendered text is, in pixels, and in how many lines it was laid out.</summary>
public readonly record struct TextExtent(int Width, int Height, int Lines);
