using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Routes the finger to the topmost shown target under it. A press inside a scroll view that moves further than a
/// small distance becomes a scroll: the pressed button is cancelled and the scroll view follows the finger.
/// The wheel scrolls the topmost scroll view under the pointer. A shown modal panel stops both searches: what lies
/// beneath it is not reached.
/// </summary>
internal sealed class PointerRouter
{
    private const float ScrollHandOff = 14;
    private readonly World _world;
    private IPointerTarget? _captured;
    private Vector2 _pressPoint;

    public PointerRouter(World world) => _world = world;

    /// <summary>The button the mouse rests on while it is up, which is drawn with its hover look.</summary>
    public Button? Hovered { get; private set; }

    public void Reset()
    {
        _captured = null;
        SetHovered(null);
    }

    public void Forget(GameObject go)
    {
        if (_captured is Component c && c.GameObject == go)
        {
            _captured = null;
        }

        if (Hovered?.GameObject == go)
        {
            SetHovered(null);
        }
    }

    public void Resolve()
    {
        var pointer = _world.Pointer;
        var targets = _world.DrawnTargets;
        if (pointer.Wheel != 0)
        {
            var scroll = TopmostAt(targets, pointer.Position, t => t is ScrollView) as ScrollView;
            scroll?.ScrollBy(-pointer.Wheel * scroll.WheelStep);
        }

        if (_captured is Component { IsLive: false })
        {
            _captured.PointerCancel();
            _captured = null;
        }

        // Every press and release since the last frame is played in order, so a tap that went down and up between
        // two frames presses and releases its target within this one.
        var lastAt = pointer.Position;
        foreach (var e in pointer.Events)
        {
            if (e.Down)
            {
                _captured = TopmostAt(targets, e.At, _ => true);
                _pressPoint = e.At;
                _captured?.PointerDown(e.At);
            }
            else if (_captured is not null)
            {
                var target = _captured;
                _captured = null;
                target.PointerUp(e.At, IsOver(targets, target, e.At));
            }

            lastAt = e.At;
        }

        if (_captured is not null && pointer.IsDown && (pointer.Events.Count == 0 || pointer.Position != lastAt))
        {
            HandOffToScroll(pointer.Position);
            _captured.PointerMove(pointer.Position);
        }

        // A held finger shows the pressed look, never the hover look; the mouse alone hovers.
        SetHovered(pointer.IsDown ? null : HoverAt(pointer.Position, pointer.Present));
    }

    /// <summary>The tappable button the pointer would hover over at <paramref name="point"/>, or null.</summary>
    public Button? HoverAt(Vector2 point, bool present) =>
        present && TopmostAt(_world.DrawnTargets, point, _ => true) is Button { Interactable: true, OnClick: not null, HoverScale: not 1 } button
            ? button
            : null;

    private void SetHovered(Button? button)
    {
        if (Hovered != button)
        {
            Hovered?.SetHovered(false);
            Hovered = button;
        }

        // Kept true every frame: a button hidden and shown again under a resting pointer forgot it on hiding.
        button?.SetHovered(true);
    }

    /// <summary>What a press at <paramref name="point"/> would take now; null when it lands on nothing, a modal layer's backdrop included.</summary>
    public IPointerTarget? TargetAt(Vector2 point) =>
        TopmostAt(_world.DrawnTargets, point, _ => true) is { } target and not ModalBarrier ? target : null;

    private void HandOffToScroll(Vector2 point)
    {
        if (_captured is ScrollView or Drag || Vector2.Distance(point, _pressPoint) < ScrollHandOff)
        {
            return;
        }

        if (_captured is not Component c)
        {
            return;
        }

        for (var p = c.GameObject.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<ScrollView>() is { IsLive: true } scroll)
            {
                _captured.PointerCancel();
                scroll.BeginDrag(_pressPoint);
                _captured = scroll;
                return;
            }
        }
    }

    private static IPointerTarget? TopmostAt(IReadOnlyList<PointerTargetItem> targets, Vector2 point, Func<IPointerTarget, bool> filter)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var item = targets[i];
            if (item.Target is Component { IsLive: false })
            {
                continue;
            }

            if (item.Clip is { } clip && !clip.Contains(point))
            {
                continue;
            }

            if (!item.Target.HitTest(item.World, point))
            {
                continue;
            }

            if (filter(item.Target))
            {
                return item.Target;
            }

            // Nothing under a shown modal layer is reached, whatever the search is for.
            if (item.Target is ModalBarrier)
            {
                return null;
            }
        }

        return null;
    }

    private static bool IsOver(IReadOnlyList<PointerTargetItem> targets, IPointerTarget target, Vector2 point)
    {
        foreach (var item in targets)
        {
            if (item.Target == target)
            {
                return (item.Clip is not { } clip || clip.Contains(point)) && target.HitTest(item.World, point);
            }
        }

        return false;
    }
}
