using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Frontend;

// A plain colour over the whole canvas whose opacity runs from one value to another by itself once shown: the
// picture of a fade overlay.
public sealed class FadeVeil : Component, IDrawable, IAnimated, IMotion
{
    public static readonly Vector2 CanvasSize = new(720, 1280);

    private float _time;

    public SKColor Color { get; set; } = SKColors.Black;

    public float FromAlpha { get; set; }

    public float ToAlpha { get; set; } = 1;

    public float Duration { get; set; } = 1;

    // The opacity shown now, eased so the change starts and ends gently.
    public float Alpha
    {
        get
        {
            var t = Math.Clamp(_time / Math.Max(1e-4f, Duration), 0, 1);
            var eased = t * t * (3 - (2 * t));
            return FromAlpha + ((ToAlpha - FromAlpha) * eased);
        }
    }

    public bool IsFinished => _time >= Duration;

    public float NextChangeIn => IsFinished ? float.PositiveInfinity : 0;

    protected override void OnEnable() => _time = 0;

    public void Advance(float seconds) => _time += seconds;

    public void Collect(in Placement world, ClipRect? clip, List<DrawItem> into)
    {
        var alpha = (byte)Math.Clamp(MathF.Round(Alpha * 255), 0, 255);
        if (alpha == 0)
        {
            return;
        }

        // The veil covers the canvas wherever its object stands.
        into.Add(new DrawItem(this, DrawKind.Rect, GameObject.Name, null, Placement.Identity, CanvasSize, Color.WithAlpha(alpha), null));
    }
}
