using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>What a drawable asks to be drawn this frame.</summary>
public enum DrawKind
{
    Picture,
    Text,
    Rect,
}

/// <summary>
/// One thing drawn in a frame: a picture (sprite or rendered text) or a plain rectangle, centred on its placement
/// with the given size in canvas units. Tests read these to see what is shown.
/// </summary>
public readonly record struct DrawItem(
    Component Source,
    DrawKind Kind,
    string Name,
    Texture? Texture,
    Placement World,
    Vector2 Size,
    SKColor Tint,
    ClipRect? Clip);
