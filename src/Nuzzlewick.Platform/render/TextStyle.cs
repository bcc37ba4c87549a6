using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// How a text is drawn by <see cref="TextRasterizer"/>. Two equal styles draw the same pixels, so a style can be
/// part of a cache key.
/// </summary>
/// <param name="Size">Font size in pixels (the em height); zero or less draws nothing.</param>
/// <param name="Color">Fill colour of the glyphs.</param>
/// <param name="Bold">Use the bold face (synthesised where a family has none).</param>
/// <param name="MaxWidth">Wrap lines longer than this many pixels; 0 never wraps.</param>
/// <param name="Alignment">Where each line sits within the widest line.</param>
/// <param name="OutlineColor">Colour of a soft outline around the glyphs, or null for none.</param>
/// <param name="OutlineWidth">How far the outline reaches beyond the glyph edge, in pixels.</param>
/// <param name="LineSpacing">Multiplier of the fonts' natural line distance; 1 is the fonts' own.</param>
public readonly record struct TextStyle(
    float Size,
    SKColor Color,
    bool Bold = false,
    float MaxWidth = 0f,
    TextAlignment Alignment = TextAlignment.Left,
    SKColor? OutlineColor = null,
    float OutlineWidth = 0f,
    float LineSpacing = 1f)
{
    /// <summary>True when an outline is drawn: it has a colour and a positive width.</summary>
    public bool HasOutline => OutlineColor is not null && OutlineWidth > 0f && float.IsFinite(OutlineWidth);

    /// <summary>The outline width actually used: 0 without an outline.</summary>
    internal float EffectiveOutline => HasOutline ? OutlineWidth : 0f;

    /// <summary>The wrap width actually used: 0 (no wrapping) for zero, negative or non-finite values.</summary>
    internal float EffectiveMaxWidth => MaxWidth > 0f && float.IsFinite(MaxWidth) ? MaxWidth : 0f;

    /// <summary>The line spacing actually used: 1 for zero, negative or non-finite values.</summary>
    internal float EffectiveLineSpacing => LineSpacing > 0f && float.IsFinite(LineSpacing) ? LineSpacing : 1f;
}
