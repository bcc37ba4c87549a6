using System.Runtime.CompilerServices;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Walks the shown objects in tree order and gathers what they draw and where they can be tapped. Objects under a
/// <see cref="Panel"/> with a higher depth come later (on top); a panel with drawing off hides its subtree from
/// drawing and taps while its components keep running.
/// </summary>
internal sealed class SceneDrawer
{
    // A full dish shows some 700 items on its first frame; lists sized for that up front keep that frame from
    // growing them step by step into fresh memory.
    private const int ItemRoom = 1024;
    private const int TargetRoom = 256;
    private readonly List<DrawItem> _items = new(ItemRoom);
    private readonly List<int> _itemDepths = new(ItemRoom);
    private readonly List<PointerTargetItem> _targets = new(TargetRoom);
    private readonly List<int> _targetDepths = new(TargetRoom);
    private bool _anyDepth;
    private Button? _hovered;

    // A hovered button grows by its hover scale, but a wide one by no more than this many canvas units, so a long
    // row lifts as gently as a round icon.
    private const float MaxHoverGrowth = 16;

    // The items of the frame last drawn, to tell whether a new frame shows anything else.
    private DrawItem[] _shown = new DrawItem[ItemRoom];
    private int _shownCount = -1;

    public SKColor Clear { get; set; } = new(250, 240, 228);

    /// <summary>
    /// When set, only what is drawn under a <see cref="DrawLayer"/> of one of these names is gathered, and no tap
    /// targets: a picture of some layers, not a frame.
    /// </summary>
    public IReadOnlySet<string>? Layers { get; init; }

    public IReadOnlyList<DrawItem> Items => _items;

    public IReadOnlyList<PointerTargetItem> Targets => _targets;

    /// <summary>The topmost modal panel the last collection showed, which owns the back key; null when none.</summary>
    public Panel? TopModal { get; private set; }

    public void Collect(World world)
    {
        _items.Clear();
        _itemDepths.Clear();
        _targets.Clear();
        _targetDepths.Clear();
        _anyDepth = false;
        _hovered = world.Hovered is { ShowsHover: true } hovered ? hovered : null;
        var roots = world.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], Placement.Identity, null, 0, Layers is null);
        }

        // A screen whose raised panels come last in its tree is already in depth order; a stable sort of it would
        // only copy every item twice.
        if (_anyDepth && !Ascending(_itemDepths))
        {
            SortByDepth(_items, _itemDepths, ref _itemBuffer);
        }

        if (_anyDepth && !Ascending(_targetDepths))
        {
            SortByDepth(_targets, _targetDepths, ref _targetBuffer);
        }

        TopModal = null;
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            if (_targets[i].Target is ModalBarrier barrier)
            {
                TopModal = barrier.Panel;
                break;
            }
        }
    }

    /// <summary>Lets go of what the last frame collected, so that a screen being left can be freed.</summary>
    public void Forget()
    {
        Array.Clear(_shown);
        _shownCount = -1;
        _items.Clear();
        _itemDepths.Clear();
        _targets.Clear();
        _targetDepths.Clear();
        TopModal = null;
    }

    /// <summary>Draws what the last collection gathered and keeps it as the frame shown.</summary>
    public void Render(IRenderer renderer)
    {
        renderer.Begin(Clear);
        foreach (var item in _items)
        {
            renderer.Draw(item);
        }

        renderer.End();
        if (_shown.Length < _items.Count)
        {
            _shown = new DrawItem[_items.Count * 2];
        }

        Array.Clear(_shown, _items.Count, _shownCount > _items.Count ? _shownCount - _items.Count : 0);
        _items.CopyTo(_shown, 0);
        _shownCount = _items.Count;
    }

    /// <summary>
    /// Whether the last collection differs from the frame last drawn: an item added, gone, moved, turned, tinted,
    /// clipped or showing another picture. A moving screen differs within its first items, so the check is short.
    /// </summary>
    public bool DiffersFromShown()
    {
        if (_items.Count != _shownCount)
        {
            return true;
        }

        for (var i = 0; i < _shownCount; i++)
        {
            if (!_items[i].Equals(_shown[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void Visit(GameObject go, in Placement parent, ClipRect? clip, int depth, bool gathered)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        var placement = parent.Then(new Placement(new System.Numerics.Vector2(go.LocalPosition.X, go.LocalPosition.Y), go.Rotation, go.Scale));
        if (_hovered is not null && _hovered.GameObject == go)
        {
            placement = Lifted(placement, _hovered);
        }

        // Grid entries far outside their viewport are skipped, so long lists paint only what comes into view.
        if (clip is { } c0 && go.Parent is { } parentObject && (parentObject.Roles & ComponentRoles.Grid) != 0 && IsFarOutside(c0, placement.Position))
        {
            return;
        }

        // Most objects hold a sprite or a label and nothing else: the roles say which of the passes below have
        // anything to find.
        var roles = go.Roles;
        var components = go.ComponentList;
        if ((roles & (ComponentRoles.Panel | ComponentRoles.DrawLayer)) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Panel { Enabled: true } panel)
                {
                    if (!panel.Visible)
                    {
                        return;
                    }

                    if (panel.Depth != depth)
                    {
                        depth = panel.Depth;
                        _anyDepth = true;
                    }

                    // The barrier comes before the panel's own targets, so they stay above it at the same depth.
                    if (panel.Modal && Layers is null)
                    {
                        _targets.Add(new PointerTargetItem(panel.Barrier, placement, null));
                        _targetDepths.Add(depth);
                    }
                }
                else if (Layers is not null && components[i] is DrawLayer { Enabled: true } layer)
                {
                    gathered = Layers.Contains(layer.Name);
                }
            }
        }

        var draws = gathered && (roles & ComponentRoles.Drawable) != 0;
        var taps = Layers is null && (roles & ComponentRoles.PointerTarget) != 0;
        if (draws || taps)
        {
            // A draggable object forwards taps to its own button, so only the drag takes the finger.
            var dragged = taps && (roles & (ComponentRoles.Button | ComponentRoles.Drag)) == (ComponentRoles.Button | ComponentRoles.Drag)
                && go.GetComponent<Drag>() is { Enabled: true };
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled)
                {
                    continue;
                }

                var own = c.Roles;
                if (draws && (own & ComponentRoles.Drawable) != 0)
                {
                    var before = _items.Count;
                    Unsafe.As<IDrawable>(c).Collect(placement, clip, _items);
                    for (var k = before; k < _items.Count; k++)
                    {
                        _itemDepths.Add(depth);
                    }
                }

                if (taps && (own & ComponentRoles.PointerTarget) != 0 && !(dragged && (own & ComponentRoles.Button) != 0))
                {
                    _targets.Add(new PointerTargetItem(Unsafe.As<IPointerTarget>(c), placement, clip));
                    _targetDepths.Add(depth);
                }
            }
        }

        if ((roles & ComponentRoles.ScrollView) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ScrollView { Enabled: true } scroll)
                {
                    var viewport = ClipRect.Around(placement.Position, scroll.Size * placement.Scale);
                    clip = clip is { } outer ? outer.Intersect(viewport) : viewport;
                }
            }
        }

        var children = go.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], placement, clip, depth, gathered);
        }
    }

    private const float CullMargin = 400;

    // The hover look: the button and everything on it drawn a little larger about its centre.
    private static Placement Lifted(in Placement placement, Button button)
    {
        var size = HitBox.SizeOf(button.GameObject, button.Size) * placement.Scale;
        var side = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y));
        var scale = side > 0 ? MathF.Min(button.HoverScale, 1 + (MaxHoverGrowth / side)) : button.HoverScale;
        return placement with { Scale = placement.Scale * scale };
    }

    private static bool IsFarOutside(ClipRect clip, System.Numerics.Vector2 p) =>
        p.X < clip.Left - CullMargin || p.X > clip.Right + CullMargin || p.Y < clip.Bottom - CullMargin || p.Y > clip.Top + CullMargin;

    private static bool Ascending(List<int> depths)
    {
        for (var i = 1; i < depths.Count; i++)
        {
            if (depths[i] < depths[i - 1])
            {
                return false;
            }
        }

        return true;
    }

    private long[] _keys = Array.Empty<long>();
    private DrawItem[] _itemBuffer = new DrawItem[ItemRoom];
    private PointerTargetItem[] _targetBuffer = new PointerTargetItem[TargetRoom];

    // A stable sort by depth (the index breaks ties) into buffers kept between frames. Only the keys are sorted,
    // each carrying its item's index in its low half: sorting plain numbers uses the runtime's compiled sort, where
    // sorting the items beside them would compile a sort of their own type the first time a screen has many.
    private void SortByDepth<T>(List<T> list, List<int> depths, ref T[] buffer)
    {
        var count = list.Count;
        if (_keys.Length < count)
        {
            _keys = new long[count * 2];
        }

        if (buffer.Length < count)
        {
            buffer = new T[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            _keys[i] = ((long)depths[i] << 32) | (uint)i;
            buffer[i] = list[i];
        }

        Array.Sort(_keys, 0, count);
        for (var i = 0; i < count; i++)
        {
            list[i] = buffer[(int)(_keys[i] & 0xFFFFFFFF)];
        }

        Array.Clear(buffer, 0, count);
    }
}

/// <summary>A tappable component with the placement and clip it had when it was last drawn.</summary>
internal readonly record struct PointerTargetItem(IPointerTarget Target, Placement World, ClipRect? Clip);
