using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The templates of the five kinds of placed item.
internal static class HouseItemTemplates
{
    public static void Create(World world, HamHouseMgr mgr)
    {
        mgr._itemFuniObj = parent => Item(world, parent, "funi");
        mgr._itemWheelObj = parent => Item(world, parent, "wheel");
        mgr._itemBowlObj = parent => Item(world, parent, "bowl");
        mgr._itemToyObj = parent => Item(world, parent, "toy");
        mgr._itemDentalObj = parent => Item(world, parent, "dental");
    }

    private static ItemObjScript Item(World world, GameObject parent, string tag)
    {
        var go = world.Create("ItemObj", parent);
        go.Tag = tag;
        go.AddComponent<Panel>();
        var item = go.AddComponent<ItemObjScript>();
        item.m_sprIcon = world.Create("Icon", go).AddComponent<Sprite>();
        item.m_foodSpr = world.Create("Food", go).AddComponent<Sprite>();
        return item;
    }
}
