using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The real house screen seen from its placed items and use popups; entries are picked from the house's own lists and
// everything is pressed through the pointer.
internal sealed class ItemHouse : IDisposable
{
    public ItemHouse(Action? before = null, string? storeFolder = null)
    {
        // A player who has been to the house before lives in house 1 at least.
        Home = new HouseWorld(
            () =>
            {
                GM.houseNum = Math.Max(1, GM.houseNum);
                before?.Invoke();
            },
            storeFolder);
    }

    public HouseWorld Home { get; }

    public HeadlessHost Host => Home.Host;

    public World World => Home.World;

    public HamHouseMgr House => Home.House;

    public ItemUsePopMgr Use => World.FindComponents<ItemUsePopMgr>().Single();

    public ItemInfoMgr Info => World.FindComponents<ItemInfoMgr>().Single();

    public HouseMgr Room => World.FindComponents<HouseMgr>().Single();

    public string StoreFolder => Home.Game.StoreFolder;

    public static ItemInfo Item(string name) => GM.item_DB.Values.Single(i => i.m_nName == name);

    public static ItemInfo FirstOfKind(int kind) => GM.item_DB.Values.Where(i => i.m_nType == kind).OrderBy(i => i.m_nID).First();

    // Picks an entry as a player does: the list button of its kind, then the entry in the list, scrolled into view.
    // List 1 is the items, 3 the food, 4 the houses; an entry not owned is owned first, since only owned items and
    // food are listed.
    public void Pick(int list, ItemInfo entry)
    {
        if (list != 4)
        {
            entry.m_nAmount = 1;
        }

        // The button of a list already open for this kind (or closed by its cross) closes it first; a second press
        // opens it, as a player presses again.
        var button = ListButton(list, entry.m_nType);
        Press(button);
        if (!Home.ListShown)
        {
            Press(button);
        }

        var shown = Home.Entries.Single(e => e.GetComponent<ItemScript>()?.m_Item?.m_nID == entry.m_nID);
        Home.ScrollTo(shown);
        Home.TapAt(shown);
        Host.Step();
    }

    private static string ListButton(int list, int kind) => list switch
    {
        3 => "FoodBtn",
        4 => "HouseBtn",
        _ => kind switch
        {
            >= 11 and <= 14 => "FuniBtn",
            >= 21 and <= 24 => "WheelBtn",
            >= 31 and <= 34 => "BowlBtn",
            >= 51 and <= 54 => "ToyBtn",
            _ => "DantalBtn",
        },
    };

    public void Press(string name) => Home.Tap(name);

    // Presses a buy button and says yes when a big purchase is asked about first.
    public void Buy(string name)
    {
        Press(name);
        if (Home.Showing(HouseItemPopups.BuyAskName))
        {
            Press(HouseItemPopups.BuyAskName + "Yes");
        }
    }

    // Taps a placed item where it is drawn; its info popup opens in the frame after the tap.
    public void TapItem(ItemObjScript item)
    {
        Host.TapAt(item.GameObject.WorldPosition);
        Host.Step();
    }

    // Places the item through its use popup and lets the success notice close.
    public ItemObjScript Place(ItemInfo item)
    {
        Pick(1, item);
        Press(HouseItemPopups.PlaceName);
        var placed = Placed(item);
        Host.StepSeconds(ItemUsePopMgr.SuccessSeconds + 0.1f);
        return placed;
    }

    public ItemObjScript Placed(ItemInfo item) => HamHouseMgr.batch_Items.Single(i => !i.GameObject.IsDestroyed && i.objId == item.m_nID);

    // A placed item of another house, created from the house's template as its rebuild does: under the pool, its
    // record and picture set before its start-up, drawn and touched only in its own house.
    public ItemObjScript PlaceInOtherHouse(ItemInfo item, int house)
    {
        var template = item.m_nType switch
        {
            >= 11 and <= 14 => House._itemFuniObj,
            >= 21 and <= 24 => House._itemWheelObj,
            >= 31 and <= 34 => House._itemBowlObj,
            >= 51 and <= 54 => House._itemToyObj,
            _ => House._itemDentalObj,
        };
        var placed = template!(House._itemBatchPool!);
        placed.m_Item = item;
        placed.objId = item.m_nID;
        placed.batchItemType = item.m_nType;
        placed.m_sprIcon!.SpriteName = item.m_nName;
        placed.GameObject.LocalPosition = new Vector3(item.m_nPotion_x, item.m_nPotion_y, 0);
        item.m_nHouse = house;
        placed.ShowInHouse(house == GM.houseNum);
        HamHouseMgr.batch_Items.Add(placed);
        Host.Step();
        return placed;
    }

    public bool IsShown(string name) => World.Find(name) is { ActiveInHierarchy: true } go && Drawn(go);

    public string ShownSprite(Sprite? sprite) => sprite?.SpriteName ?? "";

    // The saved item record as the store file holds it now.
    public ItemInfo SavedItem(int id)
    {
        var text = SavedText(GMDBMgr.ItemKey) ?? throw new InvalidOperationException("no item table saved");
        Assert.True(SaveCodec.TryDecode(text, out Dictionary<int, ItemInfo> table, out var error), error);
        return table[id];
    }

    // What the store file holds once the writes asked for so far are on disk.
    public string? SavedText(string key)
    {
        GameStore.Current.WaitForPendingWrites();
        using var file = new Nuzzlewick.Platform.Store.KeyValueStore(StoreFolder);
        return file.GetString(key);
    }

    public void Dispose() => Home.Dispose();

    private static bool Drawn(GameObject go)
    {
        for (var at = go; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Panel>() is { Visible: false })
            {
                return false;
            }
        }

        return true;
    }
}
