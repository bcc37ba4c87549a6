using Nuzzlewick.House;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Ui;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Items busy with a hamster: closed to touches while the action's timer runs, free again when it ends. The
// hamster's side is played by setting what it sets: the busy and timer flags and the record's timer.
public class ItemTimerTests
{
    [Fact]
    public void A_running_wheel_keeps_its_touch_area_off_even_after_a_house_switch_and_stops_spinning_a_frame_after_its_timer()
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("wheel_1_1");
        var wheel = house.Place(record);
        var area = wheel.GameObject.GetComponent<TouchArea>()!;
        var panel = wheel.GameObject.GetComponent<Panel>()!;
        var animator = wheel.GameObject.GetComponent<Animator>()!;

        wheel.wheelBatchChk = true;
        wheel.wheelTimerStartChk = true;
        wheel.wheelAniStartChk = true;
        record.m_nTimer = 30;
        house.Host.Step();
        Assert.False(area.Enabled);
        Assert.Equal(ItemObjScript.SpinDepth, panel.Depth);
        house.Host.Step();
        Assert.Equal("spin", animator.CurrentState);

        // The house switching back to this house shows the wheel and opens its touch area.
        wheel.ShowInHouse(false);
        wheel.ShowInHouse(true);
        Assert.True(area.Enabled);
        house.Host.Step();
        Assert.False(area.Enabled);

        record.m_nTimer = -0.01f;
        house.Host.Step();
        Assert.True(area.Enabled);
        Assert.Equal(0, record.m_nTimer);
        Assert.False(wheel.wheelTimerStartChk || wheel.wheelBatchChk);
        Assert.Equal(ItemObjScript.SpinDepth, panel.Depth);

        house.Host.Step();
        Assert.Equal(ItemObjScript.IdleDepth, panel.Depth);
        Assert.False(animator.GetBool("ani"));
        Assert.True(animator.GetBool("idle"));
        house.Host.Step();
        Assert.Equal("idle", animator.CurrentState);
    }

    [Theory]
    [InlineData("toy_2_1")]
    [InlineData("dental_3_2")]
    public void A_toy_or_dental_item_is_closed_to_touches_until_its_timer_falls_below_zero(string name)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item(name);
        var item = house.Place(record);
        var area = item.GameObject.GetComponent<TouchArea>()!;
        var toy = record.m_nType / 10 == 5;
        (toy ? ref item.toyBatchChk : ref item.dentalBatchChk) = true;
        (toy ? ref item.toyTimerStartChk : ref item.dentalTimerStartChk) = true;
        record.m_nTimer = 0;

        // A timer at 0 has not run out yet.
        house.Host.Step(3);
        Assert.False(area.Enabled);
        Assert.True(toy ? item.toyBatchChk : item.dentalBatchChk);

        record.m_nTimer = -1;
        house.Host.Step();
        Assert.True(area.Enabled);
        Assert.False(item.toyBatchChk || item.toyTimerStartChk || item.dentalBatchChk || item.dentalTimerStartChk);
        Assert.Equal(0, record.m_nTimer);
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
        HamHouseMgr.itemChk = HouseItemMenu.TapLock;
        house.TapItem(bowl);
        Assert.Equal(toy.objId, ItemInfoMgr.itemId);
        Assert.False(house.IsShown(Nuzzlewick.Scenes.HouseItemPopups.InfoPopName));
    }
}
