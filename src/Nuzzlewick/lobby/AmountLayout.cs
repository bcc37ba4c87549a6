using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// Keeps a currency picture snug against the left of its amount and the pair centred on the object, whatever the
// amount's length.
public sealed class AmountLayout : Component, IAnimated
{
    public Sprite? Icon;
    public Label? Value;
    public float Gap = 8;

    public void Advance(float seconds)
    {
        if (Icon is null || Value is null)
        {
            return;
        }

        var text = Value.Size.X;
        var icon = Icon.Size.X * Icon.GameObject.Scale.X;
        var left = -(text + icon + Gap) / 2;
        Icon.GameObject.LocalPosition = new Vector3(left + (icon / 2), 0, 0);
        Value.GameObject.LocalPosition = new Vector3(left + icon + Gap + (text / 2), Value.GameObject.LocalPosition.Y, 0);
    }
}
