/*
 * Collect turns the stored value into draw items, the back at full size and then a fill whose
 * width is scaled by that value, and adds nothing while the world has no atlas.
 */
using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Platform.Ui;

/// <summary>A bar filled from the left by <see cref="Value"/> (0..1): a back picture and a fill picture.</summary>
public sealed class ProgressBar : Component, IDrawable
{
    private float _value;

    public string BackSprite { get; set; } = "ui_bar_frame";

    public string FillSprite { get; set; } = "ui_bar_fill";

    public Vector2 Size { get; set; } = new(300, 36);

    /// <summary>Inset of the fill inside the back, in canvas units.</summary>
    public float Padding { get; set; } = 4;

    public SKColor FillTint { get; set; } = SKColors.White;

    public float Value
    {
        get => _value;
        // Math.Clamp passes NaN through, and NaN would also get past the zero test in Collect, so
        // it becomes 0.
        set => _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public void Collect(in Placement world, ClipRect? clip, List<DrawItem> into)
    {
        var atlas = World.Atlas;
        if (atlas is null)
        {
            return;
        }

        into.Add(new DrawItem(this, DrawKind.Picture, BackSprite, atlas.Get(BackSprite), world, Size, SKColors.White, clip));
        if (_value <= 0)
        {
            return;
        }

        var inner = new Vector2(Size.X - (2 * Padding), Size.Y - (2 * Padding));
        var width = inner.X * _value;
        // Shifts the fill's centre left by half the missing width, so its left edge stays put:
        // with inner width 292 and value 0.25, width is 73, offset -109.5 and the edge -146, as
        // when full.
        var offset = new Vector2((width - inner.X) / 2, 0);
        var at = world.Then(new Placement(offset, 0, Vector2.One));
        into.Add(new DrawItem(this, DrawKind.Picture, FillSprite, atlas.Get(FillSprite), at, new Vector2(width, inner.Y), FillTint, clip));
    }
}
