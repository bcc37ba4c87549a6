/*
 * Presses the shelf's list buttons on a real house screen and compares the entries with GM.item_DB
 * and GM.Ham_DB, reading the record each entry carries rather than its drawn text. Tests that
 * depend on ownership pass HouseWorld a callback that edits those tables, which must be done
 * before the button is pressed. Taps on entries are then followed through the static fields of
 * HamHouseMgr, such as itemId and popItemTypeChk, to the popup that opens.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The inventory list under the list buttons: which records each kind lists, the empty notice, and a tap on an
// entry reaching its use popup.
public class HouseScreenListTests
{
    /// <summary>
    /// Keeps the entries in the screen's order and does not sort them, so a comparison with a
    /// sorted list also checks the order. Works only for item lists: hamster entries carry
    /// ItemScript_Ham instead and are read in their own test.
    /// </summary>
    private static List<int> Ids(HouseWorld h) => h.Entries.Select(e => e.GetComponent<ItemScript>()!.m_Item!.m_nID).ToList();

    [Fact]
    public void The_house_list_shows_every_house_owned_or_not_in_id_order()
    {
        using var h = new HouseWorld();
        h.Tap("HouseBtn");

        var houses = GM.item_DB.Values.Where(i => i.m_nType == 7).Select(i => i.m_nID).Order().ToList();
        Assert.Equal(6, houses.Count);
        // At least one house must be unowned in the data, or the test could not tell a list of all
        // houses from a list of owned ones.
        Assert.Contains(GM.item_DB.Values, i => i.m_nType == 7 && i.m_nAmount == 0);
        Assert.Equal(houses, Ids(h));
        Assert.Equal(4, HamHouseMgr.popItemTypeChk);
        Assert.True(h.Showing(HouseScreenList.ArrowName));
        Assert.False(h.Showing(HouseScreenList.NoItemName));
    }

    [Fact]
    public void The_furniture_list_shows_owned_furniture_placed_or_not_and_nothing_else()
    {
        using var h = new HouseWorld(() =>
        {
            // Clearing has to come first: run after the lines below, it would take funi_3_1's
            // amount back to 0. With all furniture at 0, just the two pieces set up next may be
            // listed.
            foreach (var item in GM.item_DB.Values.Where(i => i.m_nType is >= 11 and <= 14))
            {
                item.m_nAmount = 0;
            }

            HouseWorld.PlaceItem("funi_2_2", 2);
            GM.item_DB.Values.Single(i => i.m_nName == "funi_3_1").m_nAmount = 1;
        });
        h.Tap("FuniBtn");

        var expected = new[] { "funi_2_2", "funi_3_1" }.Select(n => GM.item_DB.Values.Single(i => i.m_nName == n).m_nID).Order();
        Assert.Equal(expected, Ids(h));
        Assert.Equal(1, HamHouseMgr.popItemTypeChk);
    }

    [Fact]
    public void An_empty_kind_leaves_the_no_item_notice_shown_and_the_arrow_hidden()
    {
        using var h = new HouseWorld(() =>
        {
            foreach (var toy in GM.item_DB.Values.Where(i => i.m_nType is >= 51 and <= 54))
            {
                toy.m_nAmount = 0;
            }
        });
        h.Tap("ToyBtn");

        Assert.True(h.ListShown);
        Assert.Empty(h.Entries);
        Assert.True(h.Showing(HouseScreenList.NoItemName));
        Assert.False(h.Showing(HouseScreenList.ArrowName));

        // The next kind's entries replace the notice.
        h.Tap("BowlBtn");
        Assert.NotEmpty(h.Entries);
        Assert.False(h.Showing(HouseScreenList.NoItemName));
    }

    [Fact]
    public void The_hamster_list_shows_the_owned_hamsters_and_a_tap_on_one_opens_its_placement_popup()
    {
        using var h = new HouseWorld(() =>
        {
            foreach (var ham in GM.Ham_DB.Values)
            {
                // Owned ids are spread out, so a list that went by position instead of by id and
                // amount would not give 2, 7, 35.
                ham.m_nAmount = ham.m_nID is 2 or 7 or 35 ? 1 : 0;
            }
        });
        h.Tap("HamBtn");

        var listed = h.Entries.Select(e => e.GetComponent<ItemScript_Ham>()!.m_Item!.m_nID).ToList();
        Assert.Equal(new[] { 2, 7, 35 }, listed);
        Assert.Equal(2, HamHouseMgr.popItemTypeChk);

        // Index 1 of 2, 7, 35 is hamster 7, the id expected in itemId. The popup is looked for
        // after one more step.
        h.TapAt(h.Entries[1]);
        h.Host.Step();

        Assert.Equal(7, HamHouseMgr.itemId);
        Assert.Equal(9, HamHouseMgr.itemType);
        Assert.True(h.House._hamUsePop!.ActiveSelf);
        Assert.False(HamHouseMgr.hamPopOpenChk);
    }

    [Fact]
    public void A_tap_on_a_house_entry_opens_the_house_popup_and_on_an_item_entry_the_item_popup()
    {
        using var h = new HouseWorld();
        h.Tap("HouseBtn");
        h.TapAt(h.Entries[2]);
        h.Host.Step();
        Assert.True(h.House._houseUsePop!.ActiveSelf);
        Assert.False(h.House._itemUsePop!.ActiveSelf);

        h.Tap("BowlBtn");
        // Changing lists must itself hide the popup of the list left behind, before any new entry
        // is tapped.
        Assert.False(h.House._houseUsePop.ActiveSelf);
        var bowl = h.Entries[0].GetComponent<ItemScript>()!.m_Item!;
        h.TapAt(h.Entries[0]);
        h.Host.Step();
        Assert.True(h.House._itemUsePop.ActiveSelf);
        Assert.Equal(bowl.m_nID, HamHouseMgr.itemId);
    }

    [Fact]
    public void Reopening_a_list_replaces_its_entries_rather_than_adding_to_them()
    {
        using var h = new HouseWorld();
        h.Tap("HouseBtn");
        // Holds on to the first six entry objects, so that they can still be asked whether they
        // were destroyed after two more lists were opened.
        var first = h.Entries.ToList();
        h.Tap("FoodBtn");
        h.Tap("HouseBtn");

        Assert.All(first, e => Assert.True(e.IsDestroyed));
        // Six houses are listed, so adding instead of replacing would give at least 12. The static
        // inven_Items is checked too, because it could keep old entries after the screen had
        // dropped them.
        Assert.Equal(6, h.Entries.Count);
        Assert.Equal(6, HamHouseMgr.inven_Items.Count);
    }
}
