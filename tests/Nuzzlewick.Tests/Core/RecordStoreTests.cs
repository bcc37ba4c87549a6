/*
 * Checks the record stores, which keep their records both in a map by id and in a list for saving,
 * and the tables GM exposes from them. Reading INSTANCE finds the store component in the current
 * world or creates one, so each test builds a GameWorld first. GM's static tables are the stores'
 * own collections, so a change made through a store shows in GM without a refresh.
 */
using Nuzzlewick.Core;
using Xunit;

namespace Nuzzlewick.Tests.Core;

public class RecordStoreTests
{
    [Fact]
    public void The_first_use_creates_one_kept_object_named_after_the_store_and_later_uses_return_it()
    {
        using var game = new GameWorld();

        var store = HamDBManager.INSTANCE;

        Assert.Equal("HamDBManager", store.GameObject.Name);
        Assert.True(store.GameObject.KeepAcrossScreens);
        Assert.Same(store, HamDBManager.INSTANCE);
        // Three uses of INSTANCE must leave one component in the world, not one for each use.
        Assert.Single(game.World.FindComponents<HamDBManager>());
        Assert.Equal("ItemManager", ItemManager.INSTANCE.GameObject.Name);
        Assert.Equal("CellDBManager", CellDBManager.INSTANCE.GameObject.Name);
        Assert.Equal("EndDBManager", EndDBManager.INSTANCE.GameObject.Name);
    }

    [Fact]
    public void An_existing_store_component_is_found_rather_than_a_second_made()
    {
        using var game = new GameWorld();
        // The object is called "Stores", so the lookup must go by component type and not by object
        // name.
        var placed = game.World.Create("Stores").AddComponent<CellDBManager>();

        Assert.Same(placed, CellDBManager.INSTANCE);
        Assert.Single(game.World.FindComponents<CellDBManager>());
    }

    [Fact]
    public void A_second_record_with_the_same_id_is_in_neither_the_map_nor_the_save_list()
    {
        using var game = new GameWorld();
        var store = EndDBManager.INSTANCE;
        var first = new EndDBInfo { m_nID = 3, m_nName = "first" };

        store.AddItem(new EndDBInfo { m_nID = 0 });
        store.AddItem(first);
        store.AddItem(new EndDBInfo { m_nID = 3, m_nName = "second" });

        // The first record wins and the repeat is dropped without an exception. Leaving it out of
        // the save list matters too, as the map and the saved records would otherwise disagree.
        Assert.Same(first, store.GetItem(3));
        Assert.Equal(2, store.GetItemsCount());
        Assert.Equal(new[] { 0, 3 }, store.GetAllItems_SaveData().Select(e => e.m_nID));
        // The list follows the order of adding: id 3 sits at index 1, so a list index is not an
        // id.
        Assert.Same(first, store.GetAllItems_SaveData()[1]);
    }

    /// <summary>
    /// With only id 0 loaded, these cases lie below it, just past it and at the top of the int
    /// range; each gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void An_id_that_was_not_loaded_gives_none(int id)
    {
        using var game = new GameWorld();
        ItemManager.INSTANCE.AddItem(new ItemInfo { m_nID = 0 });

        Assert.Null(ItemManager.INSTANCE.GetItem(id));
    }

    [Fact]
    public void GM_shares_the_stores_collections_so_records_added_after_its_start_show_in_its_tables()
    {
        using var game = new GameWorld();
        game.StartGM();

        var late = new HamInfo { m_nID = 0, m_nName = "late" };
        HamDBManager.INSTANCE.AddItem(late);
        ItemManager.INSTANCE.AddItem(new ItemInfo { m_nID = 0 });

        // Identity is checked, not equal content: a copied table would miss records added after
        // GM's start, as both records above were.
        Assert.Same(HamDBManager.INSTANCE.GetAllItems(), GM.Ham_DB);
        Assert.Same(late, GM.Ham_DB[0]);
        Assert.Same(HamDBManager.INSTANCE.GetAllItems_SaveData(), GM.SaveData_HamDB);
        Assert.Same(CellDBManager.INSTANCE.GetAllItems(), GM.Cell_DB);
        Assert.Same(CellDBManager.INSTANCE.GetAllItems_SaveData(), GM.SaveData_CellDB);
        Assert.Same(EndDBManager.INSTANCE.GetAllItems(), GM.End_DB);
        Assert.Same(EndDBManager.INSTANCE.GetAllItems_SaveData(), GM.SaveData_EndDB);
        Assert.Same(ItemManager.INSTANCE.GetAllItems(), GM.item_DB);
        Assert.Single(GM.SaveData_ItemDB);
    }

    [Fact]
    public void Record_fields_are_declared_in_the_order_the_saves_write_them()
    {
        // Reflection lists the fields in declaration order here, and the save text uses the same
        // order, so moving a field in the class shows up as a failure.
        var names = typeof(CellInfo).GetFields().Select(f => f.Name);

        Assert.Equal(
            new[] { "m_nID", "m_nType", "m_nName", "m_nValue", "m_nAmount", "m_nPrice", "m_nText", "m_nResult1", "m_nResult2", "m_nlv" },
            names);
        // Index 13 counts from zero, which makes m_nTime the fourteenth field of the hamster
        // record.
        Assert.Equal("m_nTime", typeof(HamInfo).GetFields()[13].Name);
        // The price must stay a float, since an item price such as 0.5 would lose its fraction in
        // an integer field.
        Assert.Equal(typeof(float), typeof(ItemInfo).GetField("m_nPrice")!.FieldType);
    }
}
