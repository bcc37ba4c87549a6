using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// Keeps a counter's value in the room its plate leaves right of the picture: centred there, and shrunk evenly when
// a long value ("300 / 300", a ten-digit purse) would otherwise run into the picture or past the plate's rim.
public sealed class CounterFit : Component, IAnimated
{
    public Label? Value;

    // The room's left and right edges in the plate's own units.
    public float Left;
    public float Right;

    public void Advance(float seconds)
    {
        if (Value is null || Right <= Left)
        {
            return;
        }

        var room = Right - Left;
        var width = Value.Size.X;
        var scale = width > room ? room / width : 1f;
        var go = Value.GameObject;
        go.Scale = new Vector2(scale, scale);
        go.LocalPosition = new Vector3((Left + Right) / 2, go.LocalPosition.Y, go.LocalPosition.Z);
    }
}
