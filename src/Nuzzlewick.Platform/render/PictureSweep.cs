using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Once a new screen is built, the atlas gives back the pictures that none of the live objects (shown or hidden)
/// can show and that nobody prepared for it, so the lobby's pictures do not stay resident under the house and the
/// house's under the lobby; the pages emptied that way go back too. A screen that returns prepares its pictures
/// again during its fade, as it did the first time.
/// </summary>
internal static class PictureSweep
{
    public static int Run(World world)
    {
        if (world.Atlas is not { } atlas)
        {
            return 0;
        }

        var shown = new HashSet<string>();
        foreach (var root in world.RootList)
        {
            Gather(root, shown);
        }

        var released = atlas.ReleaseUnused(shown);

        // Pictures the sweep moved off closed pages are painted again; their uploads need the carrier object.
        SpriteUploads.Prepare(world, Array.Empty<string>());
        NativeHeap.Trim();
        return released;
    }

    private static void Gather(GameObject go, HashSet<string> shown)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        foreach (var c in go.ComponentList)
        {
            switch (c)
            {
                case Sprite sprite:
                    shown.Add(sprite.SpriteName);
                    break;
                case ProgressBar bar:
                    shown.Add(bar.BackSprite);
                    shown.Add(bar.FillSprite);
                    break;
                case Animator animator:
                    animator.AddSwappedPictures(shown);
                    break;
            }
        }

        foreach (var child in go.ChildList)
        {
            Gather(child, shown);
        }
    }
}
