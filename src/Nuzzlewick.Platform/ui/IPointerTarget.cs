using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>A component that the finger can press: buttons, drags and scroll views.</summary>
public interface IPointerTarget
{
    /// <summary>Whether <paramref name="point"/> (canvas units) is on the target placed at <paramref name="world"/>.</summary>
    bool HitTest(in Placement world, Vector2 point);

    void PointerDown(Vector2 point);

    void PointerMove(Vector2 point);

    /// <summary>The finger came up; <paramref name="over"/> tells whether it is still on the target.</summary>
    void PointerUp(Vector2 point, bool over);

    /// <summary>The press was taken over (a scroll view started dragging) or the target went away.</summary>
    void PointerCancel();
}
