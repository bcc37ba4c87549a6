using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// The pictures a freshly built screen shows at once are painted side by side on the atlas's workers rather than one
/// after another in its first frame, which then only waits for the slowest of them; its captions are made in the
/// frame that built it, so that cost is split between that frame and the first one instead of adding to it.
/// </summary>
internal static class ScreenPictures
{
    public static void Prepare(World world)
    {
        if (world.Atlas is not { } atlas)
        {
            return;
        }

        var names = new List<string>();
        foreach (var root in world.RootList)
        {
            Gather(root, atlas, names);
        }

        if (names.Count > 0)
        {
            SpriteUploads.Prepare(world, names);
        }
    }

    private static void Gather(GameObject go, SpriteAtlas atlas, List<string> names)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        foreach (var c in go.ComponentList)
        {
            if (c is Sprite { Enabled: true } sprite && !atlas.IsLoaded(sprite.SpriteName))
            {
                names.Add(sprite.SpriteName);
            }
            else if (c is Label { Enabled: true } label)
            {
                label.Prepare();
            }
        }

        foreach (var child in go.ChildList)
        {
            Gather(child, atlas, names);
        }
    }
}
