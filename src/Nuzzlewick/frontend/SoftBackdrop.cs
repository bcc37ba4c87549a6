using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Frontend;

// A soft vertical wash of colour over the whole canvas, from Top to Bottom, drawn as thin bands.
public sealed class SoftBackdrop : Component, IDrawable
{
    private const int Bands = 64;

    public SKColor Top { get; set; } = new(255, 226, 214);

    public SKColor Bottom { get; set; } = new(255, 247, 234);

    public void Collect(in Placement world, ClipRect? clip, List<DrawItem> into)
    {
        var height = FadeVeil.CanvasSize.Y / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var t = (i + 0.5f) / Bands;
            var y = (FadeVeil.CanvasSize.Y / 2) - ((i + 0.5f) * height);
            var colour = new SKColor(Mix(Top.Red, Bottom.Red, t), Mix(Top.Green, Bottom.Green, t), Mix(Top.Blue, Bottom.Blue, t));

            // One unit of overlap hides the seams between bands.
            var band = new Placement(new Vector2(0, y), 0, Vector2.One);
            into.Add(new DrawItem(this, DrawKind.Rect, GameObject.Name, null, band, new Vector2(FadeVeil.CanvasSize.X, height + 1), colour, clip));
        }
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
