using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Turns a sprite name into a freshly painted picture. The game supplies one; the sprite atlas asks it the
/// first time a name is drawn and owns the returned bitmap from then on.
/// </summary>
public interface ISpritePainter
{
    /// <summary>Paints <paramref name="name"/>, or returns null when the name is unknown.</summary>
    SKBitmap? Paint(string name);

    /// <summary>Every name this painter can paint, for the gallery and for tests.</summary>
    IReadOnlyList<string> KnownNames { get; }
}
