/*
 * Follows an item from the moment Care.Occupy ties a hamster to it until the hamster's time runs
 * out. The tests step frames and watch the item's held flags, its touch area and, for a wheel, its
 * depth and animation. Visibility is switched directly with ShowInHouse, which must leave the hold
 * alone. The last test covers the tap lock that lets one item's info open at a time.
 */
using Nuzzlewick.House;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Ui;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Items busy with a hamster: held while its action runs, free again when it ends, whatever the house switches did
// meanwhile; only the shown house's items take touches.
public class ItemTimerTests
{
    [Fact]
    public void A_running_wheel_stays_held_through_a_house_switch_and_stops_spinning_when_the_run_ends()
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("wheel_1_1");
        var wheel = house.Place(record);
        var area = wheel.GameObject.GetComponent<TouchArea>()!;
        var panel = wheel.GameObject.GetComponent<Panel>()!;
        var animator = wheel.GameObject.GetComponent<Animator>()!;

        var ham = Care.Occupy(3, record);
        house.Host.Step(2);
        Assert.True(wheel.wheelBatchChk);
        Assert.Equal(ItemObjScript.SpinDepth, panel.Depth);
        Assert.Equal("spin", animator.CurrentState);

        // Away to another house and back: the wheel is still held and still spins.
        wheel.ShowInHouse(false);
        house.Host.Step();
        // Hiding the wheel closes its touch area but must not free it; the hold is checked again
        // once it is back in view.
        Assert.False(area.Enabled);
        wheel.ShowInHouse(true);
        house.Host.Step();
        Assert.True(wheel.wheelBatchChk && area.Enabled);
        Assert.Equal("spin", animator.CurrentState);

        // Cutting the time left to almost nothing ends the run within the next two frames, without
        // waiting it out.
        ham.m_nTime = 0.01f;
        house.Host.Step(2);
        Assert.Equal(0, record.m_nTimer);
        Assert.False(wheel.wheelTimerStartChk || wheel.wheelBatchChk);
        Assert.Equal(ItemObjScript.IdleDepth, panel.Depth);
        Assert.False(animator.GetBool("ani"));
        // The "ani" switch is already off, but the animator needs another frame to move from
        // "spin" to "idle".
        house.Host.Step();
        Assert.Equal("idle", animator.CurrentState);
    }

    [Theory]
    [InlineData("toy_2_1")]
    [InlineData("dental_3_2")]
    public void A_toy_or_dental_item_is_held_until_its_hamsters_time_runs_out(string name)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item(name);
        var item = house.Place(record);
        // Integer division leaves the family digit, so kinds 51 to 54 give 5, a toy; other kinds
        // here are checked as dental items.
        var toy = record.m_nType / 10 == 5;
        var ham = Care.Occupy(3, record);

        house.Host.Step(3);
        Assert.True(toy ? item.toyBatchChk : item.dentalBatchChk);

        ham.m_nTime = 0.01f;
        house.Host.Step(2);
        Assert.False(item.toyBatchChk || item.toyTimerStartChk || item.dentalBatchChk || item.dentalTimerStartChk);
    }

    [Fact]
    public void An_item_of_a_hidden_house_stays_closed_to_touches_when_its_action_ends()
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("wheel_1_1");
        var wheel = house.Place(record);
        var area = wheel.GameObject.GetComponent<TouchArea>()!;
        // Half a second ends inside the one second stepped below, while the wheel is hidden.
        var ham = Care.Occupy(3, record, time: 0.5f);
        house.Host.Step();

        // The player moves to another house; the run ends there, out of sight.
        wheel.ShowInHouse(false);
        house.Host.StepSeconds(1);

        Assert.False(HamCare.IsRunning(ham));
        // The end of a run frees the item, yet must not open its touch area while its house is out
        // of view.
        Assert.False(area.Enabled);
    }

    [Fact]
    public void A_tap_on_an_item_opens_its_info_and_locks_further_taps()
    {
        using var house = new ItemHouse();
        var toy = house.Place(ItemHouse.Item("toy_1_1"));
        var bowl = house.Place(ItemHouse.Item("bowl_1_1"));

        house.TapItem(toy);
        Assert.Equal(HouseItemMenu.TapLock, HamHouseMgr.itemChk);
        Assert.Equal(HouseMenu.ItemInfo, HamHouseMgr.menuChk2);
        Assert.Equal(toy.objId, ItemInfoMgr.itemId);
        Assert.Equal("toy_1_1", HamHouseMgr.itemName);
        Assert.True(house.IsShown(Nuzzlewick.Scenes.HouseItemPopups.InfoPopName));

        // Another item's tap while the lock holds (here from a hamster's info popup) is ignored.
        house.Press(Nuzzlewick.Scenes.HouseItemPopups.InfoPopName + "Close");
        // Closing the popup released the lock, so it is set again by hand before the bowl is
        // tapped.
        HamHouseMgr.itemChk = HouseItemMenu.TapLock;
        house.TapItem(bowl);
        Assert.Equal(toy.objId, ItemInfoMgr.itemId);
        Assert.False(house.IsShown(Nuzzlewick.Scenes.HouseItemPopups.InfoPopName));
    }
}
