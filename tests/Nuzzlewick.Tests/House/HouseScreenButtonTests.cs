using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The shelf's list buttons as a player presses them: one list open at a time, the item buttons bobbing while
// their list is open and resting at their own heights otherwise, and every button still under the tap lock.
public class HouseScreenButtonTests
{
    private static Tween Bob(HouseWorld h, string button) => h.World.Find(button)!.GetComponent<Tween>()!;

    [Fact]
    public void The_wheel_button_pressed_twice_opens_its_list_bobbing_then_closes_it_back_at_rest()
    {
        using var h = new HouseWorld();
        h.Tap("WheelBtn");
        h.Host.StepSeconds(0.2f);

        Assert.True(h.ListShown);
        Assert.Equal(HouseItemMenu.Wheel, h.House.btnChk);
        Assert.True(h.House._wheelBtn!.Enabled);
        Assert.NotEqual(HamHouseMgr.WheelRestY, h.House._wheelBtn.GameObject.LocalPosition.Y);
        Assert.All(h.Entries, e => Assert.InRange(e.GetComponent<Nuzzlewick.Lobby.ItemScript>()!.m_Item!.m_nType, 21, 24));

        h.Tap("WheelBtn");
        h.Host.StepSeconds(0.2f);

        Assert.False(h.ListShown);
        Assert.Equal(0, h.House.btnChk);
        Assert.False(h.House._wheelBtn.Enabled);
        Assert.Equal(HamHouseMgr.WheelRestY, h.House._wheelBtn.GameObject.LocalPosition.Y);
    }

    [Fact]
    public void The_bowl_list_replaces_the_wheel_list_and_takes_over_the_bobbing()
    {
        using var h = new HouseWorld();
        h.Tap("WheelBtn");
        h.Host.StepSeconds(0.2f);
        h.Tap("BowlBtn");
        h.Host.StepSeconds(0.2f);

        Assert.True(h.ListShown);
        Assert.Equal(HouseItemMenu.Bowl, h.House.btnChk);
        Assert.False(Bob(h, "WheelBtn").Enabled);
        Assert.Equal(HamHouseMgr.WheelRestY, Bob(h, "WheelBtn").GameObject.LocalPosition.Y);
        Assert.True(Bob(h, "BowlBtn").Enabled);
        Assert.NotEmpty(h.Entries);
        Assert.All(h.Entries, e => Assert.InRange(e.GetComponent<Nuzzlewick.Lobby.ItemScript>()!.m_Item!.m_nType, 31, 34));
    }

    // Each item button rests at its own height, and the food, house and hamster buttons stop them all.
    [Theory]
    [InlineData("FoodBtn")]
    [InlineData("HouseBtn")]
    [InlineData("HamBtn")]
    [InlineData(HouseScreenDock.GachaButtonName)]
    public void A_button_without_a_bobbing_look_puts_every_item_button_back_at_its_rest_height(string other)
    {
        using var h = new HouseWorld();
        h.Tap("DantalBtn");
        h.Host.StepSeconds(0.25f);
        Assert.NotEqual(HamHouseMgr.DentalRestY, Bob(h, "DantalBtn").GameObject.LocalPosition.Y);

        h.Tap(other);

        var rests = new[] { ("FuniBtn", 50f), ("WheelBtn", 50f), ("BowlBtn", 45f), ("ToyBtn", 45f), ("DantalBtn", 40f) };
        foreach (var (button, y) in rests)
        {
            Assert.False(Bob(h, button).Enabled);
            Assert.Equal(y, Bob(h, button).GameObject.LocalPosition.Y);
        }
    }

    [Fact]
    public void After_a_list_closed_by_the_back_key_a_further_back_key_asks_to_quit()
    {
        using var h = new HouseWorld();
        h.Back();
        Assert.True(h.Showing(UiKit.QuitPopName));
        h.Tap(UiKit.QuitNoName);

        h.Tap("FuniBtn");
        h.Back();
        Assert.False(h.ListShown);
        Assert.Equal(0, h.House.btnChk);
        Assert.False(h.Showing(UiKit.QuitPopName));

        // With nothing open any more the back key offers to quit, though the last list button is remembered.
        h.Back();
        Assert.True(h.Showing(UiKit.QuitPopName));
        Assert.Equal(HouseItemMenu.Furniture, HamHouseMgr.itemChk);
    }

    [Fact]
    public void The_back_key_with_the_gacha_open_asks_the_gacha_to_close_and_never_asks_to_quit()
    {
        using var h = new HouseWorld();
        h.Tap("ToyBtn");
        h.Tap(HouseScreenDock.GachaButtonName);
        Assert.Equal(HouseItemMenu.Gacha, HamHouseMgr.itemChk);
        Assert.Equal(HouseMenu.Gacha, HamHouseMgr.menuChk2);
        Assert.True(h.House._gachaPopObj!.ActiveSelf);

        h.Back();
        h.Host.Step();

        Assert.False(h.House._gachaPopObj.ActiveSelf);
        Assert.False(h.ListShown);
        Assert.False(h.Showing(UiKit.QuitPopName));
    }

    // The back key closes the open info popup by the menu state it set: the info popups lift the tap lock, the time
    // popup goes back to the hamster's info.
    [Theory]
    [InlineData(HouseMenu.HamInfo, HouseMenu.None, HouseItemMenu.None)]
    [InlineData(HouseMenu.HamTime, HouseMenu.HamInfo, HouseItemMenu.TapLock)]
    [InlineData(HouseMenu.ItemInfo, HouseMenu.None, HouseItemMenu.None)]
    public void The_back_key_closes_the_open_info_popup(int menu, int menuAfter, int lockAfter)
    {
        using var h = new HouseWorld();

        // Set as a tap on a placed item or hamster would.
        HamHouseMgr.menuChk2 = menu;
        HamHouseMgr.itemChk = HouseItemMenu.TapLock;

        h.Back();
        h.Host.Step();

        Assert.Equal((menuAfter, lockAfter), (HamHouseMgr.menuChk2, HamHouseMgr.itemChk));
        Assert.False(h.Showing(UiKit.QuitPopName));
    }

    [Fact]
    public void The_list_close_button_hides_the_food_list_and_the_next_food_press_only_finishes_closing_it()
    {
        using var h = new HouseWorld();
        h.Tap("FoodBtn");
        Assert.True(h.ListShown);

        h.Tap(HouseScreenList.CloseName);
        Assert.False(h.ListShown);
        Assert.Equal(HouseItemMenu.Food, h.House.btnChk);

        h.Tap("FoodBtn");
        Assert.False(h.ListShown);
        Assert.Equal(0, h.House.btnChk);

        h.Tap("FoodBtn");
        Assert.True(h.ListShown);
        Assert.Equal(HamHouseMgr.ListTitle(HouseItemMenu.Food), h.House._invenTitle!.Key);
    }

    [Theory]
    [InlineData("FuniBtn")]
    [InlineData("WheelBtn")]
    [InlineData("BowlBtn")]
    [InlineData("FoodBtn")]
    [InlineData("ToyBtn")]
    [InlineData("DantalBtn")]
    [InlineData("HouseBtn")]
    [InlineData("HamBtn")]
    [InlineData(HouseScreenDock.GachaButtonName)]
    public void Every_list_button_and_the_gacha_do_nothing_while_a_placed_things_popup_holds_the_tap_lock(string button)
    {
        using var h = new HouseWorld();

        // Set as a tap on a placed item opens its info popup.
        HamHouseMgr.itemChk = HouseItemMenu.TapLock;
        HamHouseMgr.menuChk2 = HouseMenu.ItemInfo;

        h.Tap(button);
        h.Host.StepSeconds(0.2f);

        Assert.False(h.ListShown);
        Assert.Equal(0, h.House.btnChk);
        Assert.Equal(HouseItemMenu.TapLock, HamHouseMgr.itemChk);
        Assert.Equal(HouseMenu.ItemInfo, HamHouseMgr.menuChk2);
        Assert.False(h.House._gachaPopObj!.ActiveSelf);
        Assert.All(new[] { h.House._funiBtn, h.House._wheelBtn, h.House._bowlBtn, h.House._toyBtn, h.House._dentalBtn }, t => Assert.False(t!.Enabled));
    }
}
