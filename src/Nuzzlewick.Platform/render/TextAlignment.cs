namespace Nuzzlewick.Platform.Render;

/// <summary>How each line of a text sits within the width of its widest line.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left,

    /// <summary>Lines are centred.</summary>
    Center,

    /// <summary>Lines end at the right edge.</summary>
    Right,
}
