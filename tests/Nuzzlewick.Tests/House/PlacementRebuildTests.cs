using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The placed objects of all six houses: made again from the records on every entry, switched between houses by
// drawing alone, and kept on the floor whatever a save says.
public class PlacementRebuildTests
{
    // Two hamsters and furniture in house 1, a hamster, a wheel and a bowl in house 2, a hamster in house 5.
    private static void Arrange()
    {
        GM.houseNum = 1;
        HouseWorld.PlaceHam(0, 1, -120, 420);
        HouseWorld.PlaceHam(1, 1, 60, 300);
        HouseWorld.PlaceHam(2, 2, 200, 10);
        HouseWorld.PlaceHam(36, 5, -300, 100);
        HouseWorld.PlaceItem("funi_1_1", 1, -240, 40);
        HouseWorld.PlaceItem("wheel_1_1", 2, 150, 200);
        HouseWorld.PlaceItem("bowl_1_1", 2, 80, -20);
    }

    [Fact]
    public void Entering_makes_every_placed_object_of_every_house_at_its_stored_place_and_draws_only_the_shown_house()
    {
        using var h = new HouseWorld(Arrange, frames: 1);

        Assert.Equal(4, h.Hamsters.Count);
        Assert.Equal(3, h.Items.Count);
        foreach (var ham in h.Hamsters)
        {
            Assert.Equal(new Vector3(ham.m_Ham!.m_nPosition_x, ham.m_Ham.m_nPosition_y, 0), HouseWorld.At(ham));
            Assert.Equal(ham.m_Ham.m_nHouse == 1, HouseWorld.Drawn(ham));
        }

        foreach (var item in h.Items)
        {
            Assert.Equal(new Vector3(item.m_Item!.m_nPotion_x, item.m_Item.m_nPotion_y, 0), HouseWorld.At(item));
            Assert.Equal(item.m_Item.m_nHouse == 1, HouseWorld.Drawn(item));
            Assert.Equal(item.m_Item.m_nID, item.objId);
            Assert.Equal(item.m_Item.m_nName, item.m_sprIcon!.SpriteName);
        }

        Assert.Equal("2 / 7", h.House._houseHamNum!.Text);
    }

    [Fact]
    public void Leaving_for_the_lobby_and_coming_back_makes_every_placed_object_again_where_the_records_say()
    {
        using var h = new HouseWorld(Arrange);
        var first = h.Hamsters.Cast<object>().Concat(h.Items).ToList();

        h.Tap(HouseScreenDock.LobbyButtonName);
        h.Host.StepSeconds(1.5f);
        Assert.Equal(2, h.World.CurrentScreen);

        // Moved while away, as a drop in the room stores it.
        GM.Ham_DB[2].m_nPosition_x = -10;
        h.Tap("HamHouseBtn");
        h.StepUntil(() => h.World.CurrentScreen == 3 && h.Hamsters.Count > 0);

        Assert.Equal(4, h.Hamsters.Count);
        Assert.Equal(3, h.Items.Count);
        Assert.DoesNotContain(h.Hamsters, first.Contains);
        Assert.Equal(new Vector3(-10, 10, 0), HouseWorld.At(h.Hamsters.Single(p => p.m_Ham!.m_nID == 2)));
        Assert.All(h.Hamsters, p => Assert.Equal(new Vector3(p.m_Ham!.m_nPosition_x, p.m_Ham.m_nPosition_y, 0), HouseWorld.At(p)));
        Assert.Equal(4, HamHouseMgr.batch_Hamster.Count);
        Assert.Equal(3, HamHouseMgr.batch_Items.Count);
    }

    [Fact]
    public void Switching_to_an_owned_house_makes_and_destroys_nothing_and_only_changes_what_is_drawn()
    {
        using var h = new HouseWorld(Arrange);
        var hamsters = h.Hamsters;
        var items = h.Items;

        // A removal destroys its object at once; the walks over the lists skip it.
        var removed = hamsters.Single(p => p.m_Ham!.m_nID == 1);
        h.World.Destroy(removed.GameObject);

        // Raised as the house list's use popup raises them for an owned house.
        GM.houseNum = 2;
        HamHouseMgr.houseChangeChk = true;
        HamHouseMgr.batchItemCleanChk = true;
        h.Host.Step(2);

        Assert.Equal(hamsters.Where(p => p != removed), h.Hamsters);
        Assert.Equal(items, h.Items);
        Assert.All(h.Hamsters, p => Assert.Equal(p.m_Ham!.m_nHouse == 2, HouseWorld.Drawn(p)));
        Assert.All(h.Items, i => Assert.Equal(i.m_Item!.m_nHouse == 2, HouseWorld.Drawn(i)));

        // Hidden objects keep running, so their timers keep counting.
        Assert.All(h.Hamsters.Cast<Nuzzlewick.Platform.Runtime.Component>().Concat(h.Items), c => Assert.True(c.IsLive));
        Assert.Equal(1, HamHouseMgr.inHouseHamNum);
        Assert.Equal("1 / 7", h.House._houseHamNum!.Text);
        Assert.Equal("house_2", h.House._houseNameText!.Key);

        // While the switch is in effect a later rebuild request only changes the house shown too.
        GM.houseNum = 5;
        HamHouseMgr.batchItemCleanChk = true;
        h.Host.Step();
        Assert.Equal(items, h.Items);
        Assert.True(HouseWorld.Drawn(h.Hamsters.Single(p => p.m_Ham!.m_nID == 36)));
    }

    [Fact]
    public void A_house_just_bought_rebuilds_every_placed_object_then_shows_the_new_house()
    {
        using var h = new HouseWorld(Arrange);
        var before = h.Hamsters.Cast<object>().Concat(h.Items).ToList();

        // Raised as the house list's use popup raises them after buying house 5.
        GM.houseNum = 5;
        HamHouseMgr.batchItemCleanChk = true;
        h.Host.Step(2);

        Assert.Equal(4, h.Hamsters.Count);
        Assert.Equal(3, h.Items.Count);
        Assert.DoesNotContain(h.Hamsters.Cast<object>().Concat(h.Items), before.Contains);
        Assert.Equal(new[] { 36 }, h.Hamsters.Where(HouseWorld.Drawn).Select(p => p.m_Ham!.m_nID));
        Assert.DoesNotContain(h.Items, HouseWorld.Drawn);
        Assert.Equal("1 / 7", h.House._houseHamNum!.Text);
    }

    // Positions a damaged or edited save carries are brought back inside the room, with a log line.
    [Theory]
    [InlineData(5000, 100, 340, 100)]
    [InlineData(-900, -700, -340, -40)]
    [InlineData(0, 9000, 0, 280)]
    public void An_item_stored_outside_the_room_is_placed_on_its_edge(int x, int y, int shownX, int shownY)
    {
        using var h = new HouseWorld(() =>
        {
            Log.Capture = true;
            GM.houseNum = 1;
            HouseWorld.PlaceItem("toy_1_1", 1, x, y);
        });
        var toy = h.Items.Single();

        Assert.Equal(new Vector3(shownX, shownY, 0), HouseWorld.At(toy));
        Assert.Equal((shownX, shownY), (toy.m_Item!.m_nPotion_x, toy.m_Item.m_nPotion_y));
        Assert.Contains(Log.CapturedLines, l => l.Contains("placed item " + toy.m_Item.m_nID, StringComparison.Ordinal) && l.Contains("outside the house", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-2000, 420, -340, 420)]
    [InlineData(100, 900, 100, 480)]
    [InlineData(400, -500, 340, -40)]
    public void A_hamster_stored_outside_the_room_is_placed_on_its_edge(int x, int y, int shownX, int shownY)
    {
        using var h = new HouseWorld(
            () =>
            {
                Log.Capture = true;
                GM.houseNum = 1;
                HouseWorld.PlaceHam(4, 1, x, y);
            },
            frames: 1);
        var ham = h.Hamsters.Single();

        Assert.Equal(new Vector3(shownX, shownY, 0), HouseWorld.At(ham));
        Assert.Equal((shownX, shownY), (ham.m_Ham!.m_nPosition_x, ham.m_Ham.m_nPosition_y));
        Assert.Contains(Log.CapturedLines, l => l.Contains("placed hamster 4", StringComparison.Ordinal));
    }

    [Fact]
    public void A_house_number_outside_one_to_six_draws_nothing_and_counts_every_placed_hamster()
    {
        using var h = new HouseWorld(() =>
        {
            Arrange();
            GM.houseNum = 9;
        });

        Assert.DoesNotContain(h.Hamsters, HouseWorld.Drawn);
        Assert.DoesNotContain(h.Items, HouseWorld.Drawn);
        Assert.Equal(4, HamHouseMgr.inHouseHamNum);
    }
}
