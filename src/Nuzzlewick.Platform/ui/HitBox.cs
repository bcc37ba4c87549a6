using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>Hit testing of a centred rectangle under a placement.</summary>
internal static class HitBox
{
    public static bool Contains(in Placement world, Vector2 size, Vector2 point)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return false;
        }

        var local = world.InverseTransformPoint(point);
        return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
    }

    /// <summary>The size of an object's picture, for targets that take their area from a sibling sprite.</summary>
    public static Vector2 SizeOf(GameObject go, Vector2 own)
    {
        if (own != Vector2.Zero)
        {
            return own;
        }

        return go.GetComponent<Sprite>()?.Size ?? Vector2.Zero;
    }
}
