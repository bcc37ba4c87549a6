using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>The faces of one weight in the order they are tried, and the faces already chosen for clusters.</summary>
internal sealed class FontChain(IReadOnlyList<SKTypeface> faces, SKFontStyle style)
{
    public IReadOnlyList<SKTypeface> Faces { get; } = faces;

    public SKFontStyle Style { get; } = style;

    public Dictionary<int, SKTypeface> ByCodepoint { get; } = [];

    public Dictionary<string, SKTypeface> ByCluster { get; } = [];
}
