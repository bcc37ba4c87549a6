using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Platform.Services;

/// <summary>A plain coloured rectangle centred on its object; the overlay's backdrop, letterbox and plates.</summary>
public sealed class AdvertBackdrop : Component, IDrawable
{
    public Vector2 Size { get; set; } = new(720, 1280);

    public SKColor Color { get; set; } = SKColors.Black;

    public void Collect(in Placement world, ClipRect? clip, List<DrawItem> into)
    {
        if (Color.Alpha == 0)
        {
            return;
        }

        into.Add(new DrawItem(this, DrawKind.Rect, GameObject.Name, null, world, Size, Color, clip));
    }
}
