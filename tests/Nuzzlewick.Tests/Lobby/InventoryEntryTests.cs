/*
 * Builds single inventory entries by hand, taps them, and checks which selection and popup flags
 * they leave in the static fields of HamHouseMgr, ItemUsePopMgr and HamBatchPopMgr. MakeEntry
 * supplies the icon, label and button that an entry needs, then SetInfo fills it from a master
 * data record. The order matters: the parts must be attached before SetInfo, and a frame is
 * stepped before the tap.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// The entries of the house's inventory list, tapped as a player would over the shipped master data.
public class InventoryEntryTests : IDisposable
{
    private readonly GameWorld _game = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each theory row starts its own game over
    /// the shipped data and Dispose ends it.
    /// </summary>
    public InventoryEntryTests() => _game.BeginGame(LobbyWorld.ShippedData);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds an entry object with an icon and a name label as children and a button of 160 by 160
    /// on the entry itself, so that a tap on the object's name reaches OnClick.
    /// </summary>
    private (T Entry, Sprite Icon) MakeEntry<T>(string name)
        where T : Platform.Runtime.Component, new()
    {
        var go = _game.World.Create(name);
        var entry = go.AddComponent<T>();
        var icon = _game.World.Create("Icon", go).AddComponent<Sprite>();
        var label = _game.World.Create("Name", go).AddComponent<Label>();
        go.AddComponent<Button>().Size = new Vector2(160, 160);
        // T is only known to be a component, so the fields and click handler are wired by concrete
        // type. A new entry type needs its own case here, or its icon, label and button stay
        // unconnected.
        switch (entry)
        {
            case ItemScript item:
                (item.m_sprIcon, item.nameObj) = (icon, label);
                go.GetComponent<Button>()!.OnClick = item.OnClick;
                break;
            case ItemScript_Ham ham:
                (ham.m_sprIcon, ham.nameObj) = (icon, label);
                go.GetComponent<Button>()!.OnClick = ham.OnClick;
                break;
        }

        return (entry, icon);
    }

    /// <summary>
    /// Only the house row expects the house popup; the others expect the item popup. The last value
    /// is the icon's scale, halved for the funi and wheel rows.
    /// </summary>
    [Theory]
    [InlineData("house_2", true, 1f)]
    [InlineData("food_2", false, 1f)]
    [InlineData("bowl_1_1", false, 1f)]
    [InlineData("funi_3_2", false, 0.5f)]
    [InlineData("wheel_4_1", false, 0.5f)]
    [InlineData("toy_2_3", false, 1f)]
    public void Tapping_an_item_entry_selects_it_and_opens_the_house_or_item_popup(string name, bool house, float scale)
    {
        var item = GM.SaveData_ItemDB.Single(i => i.m_nName == name);
        var (entry, icon) = MakeEntry<ItemScript>("Entry");
        entry.SetInfo(item);
        GMDBMgr.saveData = false;
        _game.Host.Step();

        _game.Host.Tap("Entry");

        Assert.Equal(house, HamHouseMgr.housePopOpenChk);
        Assert.Equal(!house, HamHouseMgr.itemPopOpenChk);
        Assert.True(ItemUsePopMgr.itemChangeChk);
        Assert.Equal((item.m_nID, item.m_nType, item.m_nName, item.m_nValue, item.m_nAction),
            (HamHouseMgr.itemId, HamHouseMgr.itemType, HamHouseMgr.itemName, HamHouseMgr.itemValue, HamHouseMgr.actionValue));
        Assert.Equal(name, icon.SpriteName);
        Assert.Equal(new Vector2(scale, scale), icon.GameObject.Scale);
        Assert.Equal(name, entry.nameObj!.Key);
        Assert.Contains(Platform.Services.Localization.Text(name), _game.Host.ShownTexts);
        // Guards the check above: if the lookup merely gave back the key, the shown text would
        // match without any translation existing.
        Assert.NotEqual(name, Platform.Services.Localization.Text(name));
    }

    [Fact]
    public void Tapping_a_hamster_entry_selects_it_as_kind_9_and_asks_the_placement_popup_for_its_stats()
    {
        var ham = GM.Ham_DB[0];
        var (entry, icon) = MakeEntry<ItemScript_Ham>("HamEntry");
        entry.SetInfo(ham);
        _game.Host.Step();

        _game.Host.Tap("HamEntry");

        Assert.True(HamHouseMgr.hamPopOpenChk);
        Assert.True(HamBatchPopMgr.infoSetChange);
        Assert.True(ItemUsePopMgr.itemChangeChk);
        // A hamster has no item type of its own in this selection, so it is stored as type 9, and
        // its name is the bare "ham1" while the icon uses "ham1_idle".
        Assert.Equal((0, 9, "ham1", ham.m_nValue), (HamHouseMgr.itemId, HamHouseMgr.itemType, HamHouseMgr.itemName, HamHouseMgr.itemValue));
        Assert.Equal("ham1_idle", icon.SpriteName);
        Assert.True(_game.Host.IsShown("ham1_idle"));
    }
}
