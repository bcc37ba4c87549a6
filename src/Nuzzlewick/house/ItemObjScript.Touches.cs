using System.Numerics;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.House;

// What a placed item offers the finger and the hamsters: its touch, grab and tap areas, opened and closed around a
// hamster's action, and its drawing depth.
public sealed partial class ItemObjScript
{
    // The item follows the hamster that holds it: a wheel spins while a hamster runs on it. It takes touches only
    // while its house is the one shown; an occupied item still takes them, so a second hamster put on it is told
    // it is in use and sent back, rather than left lying on it unanswered.
    private void FollowOccupant()
    {
        var occupant = Occupant;
        if (occupant is not null)
        {
            batchHamId = occupant.m_nID;
        }

        var kind = occupant is null ? ItemKind.None : HamCare.KindOf(occupant);
        SetTouches(GameObject.GetComponent<Panel>() is { Visible: true });
        if ((kind == ItemKind.Wheel) != _spinning)
        {
            Spin(kind == ItemKind.Wheel);
        }
    }

    // A spinning wheel goes behind its runner; an idle one in front.
    private void Spin(bool on)
    {
        _spinning = on;
        _animator?.SetBool("ani", on);
        _animator?.SetBool("idle", !on);
        SetDepth(on ? SpinDepth : IdleDepth);
    }

    // The warm light on the item a carried hamster would be put on if the finger came up now.
    public static readonly SKColor LitTint = new(255, 226, 150);

    public bool IsLit { get; private set; }

    public void Light(bool on)
    {
        IsLit = on;
        if (m_sprIcon is not null)
        {
            m_sprIcon.Tint = on ? LitTint : SKColors.White;
        }
    }

    private void SetTouches(bool on)
    {
        if (_area is not null && _area.Enabled != on)
        {
            _area.Enabled = on;
        }
    }

    private void SetDepth(int depth)
    {
        if (GameObject.GetComponent<Panel>() is { } panel)
        {
            panel.Depth = depth;
        }
    }

    // The grab area, the tap area and the touch area follow the item's picture, which its creator has just named.
    private void FitTouches()
    {
        if (m_sprIcon is null)
        {
            return;
        }

        var size = m_sprIcon.Size * m_sprIcon.GameObject.Scale;
        var offset = new Vector2(m_sprIcon.GameObject.LocalPosition.X, m_sprIcon.GameObject.LocalPosition.Y);
        if (_drag is not null)
        {
            _drag.Size = size;
        }

        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.Size = size;
        }

        if (_area is BoxArea box)
        {
            box.Size = size * 0.8f;
            box.Offset = offset;
        }
    }

    // Items further back on the floor are drawn first, so one standing in front of another covers it.
    private void DrawInDepthOrder()
    {
        if (GameObject.Parent is not { } pool)
        {
            return;
        }

        foreach (var item in pool.Children.Where(c => c.GetComponent<ItemObjScript>() is not null).OrderByDescending(c => c.LocalPosition.Y).ToList())
        {
            item.SetAsLastSibling();
        }
    }
}
