using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// A clipped viewport of <see cref="Size"/> over a content object (usually holding a <see cref="Grid"/>), scrolled
/// vertically or horizontally by dragging or the wheel and kept within the content's extent.
/// </summary>
public sealed class ScrollView : Component, IPointerTarget
{
    private float _offset;
    private float _dragStart;
    private float _offsetAtDragStart;

    public Vector2 Size { get; set; } = new(600, 800);

    public bool Horizontal { get; set; }

    /// <summary>Centre the content across the scrolling direction when it is narrower than the viewport.</summary>
    public bool CentreContent { get; set; } = true;

    /// <summary>Canvas units scrolled by one wheel step.</summary>
    public float WheelStep { get; set; } = 80;

    public GameObject? Content { get; set; }

    /// <summary>How far the content is scrolled from its start, in canvas units.</summary>
    public float Offset => _offset;

    public float MaxOffset
    {
        get
        {
            var extent = ContentExtent;
            var room = Horizontal ? extent.X - Size.X : extent.Y - Size.Y;
            return Math.Max(0, room);
        }
    }

    private Vector2 ContentExtent => Content?.GetComponent<Grid>()?.Extent ?? Vector2.Zero;

    /// <summary>Back to the start of the content.</summary>
    public void ResetPosition()
    {
        _offset = 0;
        Refresh();
    }

    /// <summary>Scrolls by <paramref name="delta"/> canvas units, kept within the content.</summary>
    public void ScrollBy(float delta)
    {
        _offset = Math.Clamp(_offset + delta, 0, MaxOffset);
        Refresh();
    }

    /// <summary>Places the content for the current offset; grids call it when they re-lay-out.</summary>
    public void Refresh()
    {
        if (Content is null)
        {
            return;
        }

        _offset = Math.Clamp(_offset, 0, MaxOffset);
        var extent = ContentExtent;
        Vector2 at;
        if (Horizontal)
        {
            var y = CentreContent ? extent.Y / 2 : Size.Y / 2;
            at = new Vector2((-Size.X / 2) - _offset, y);
        }
        else
        {
            var x = CentreContent && extent.X < Size.X ? -extent.X / 2 : -Size.X / 2;
            at = new Vector2(x, (Size.Y / 2) + _offset);
        }

        Content.LocalPosition = new Vector3(at, Content.LocalPosition.Z);
    }

    protected override void Start() => Refresh();

    public bool HitTest(in Placement world, Vector2 point) => HitBox.Contains(world, Size, point);

    public void PointerDown(Vector2 point) => BeginDrag(point);

    public void PointerMove(Vector2 point)
    {
        var along = Horizontal ? -(point.X - _dragStart) : point.Y - _dragStart;
        _offset = Math.Clamp(_offsetAtDragStart + along, 0, MaxOffset);
        Refresh();
    }

    public void PointerUp(Vector2 point, bool over) => PointerMove(point);

    public void PointerCancel()
    {
    }

    internal void BeginDrag(Vector2 point)
    {
        _dragStart = Horizontal ? point.X : point.Y;
        _offsetAtDragStart = _offset;
    }
}
