using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The gacha's slot machine popup on the house screen.
internal static class GachaPopup
{
    public static GameObject Create(World world, GameObject root)
    {
        var pop = Layer(world, root, "GachaPop", 260);
        world.Create(nameof(GachaMgr), root).AddComponent<GachaMgr>();
        return pop;
    }
}
