namespace Nuzzlewick.House;

// Showing one house: the placed objects of all six houses exist at once, and only the shown house's are drawn and
// touchable. Nothing is made or destroyed here, and hidden objects keep running, so their timers keep counting.
public sealed partial class HamHouseMgr
{
    public void HouseReset()
    {
        for (var i = batch_Hamster.Count - 1; i >= 0; i--)
        {
            if (!batch_Hamster[i].GameObject.IsDestroyed)
            {
                batch_Hamster[i].ShowInHouse(false);
            }
        }

        for (var i = batch_Items.Count - 1; i >= 0; i--)
        {
            if (!batch_Items[i].GameObject.IsDestroyed)
            {
                batch_Items[i].ShowInHouse(false);
            }
        }

        // Every house the data lists is shown the same way; the six named handlers are the same two steps.
        var house = Core.GM.houseNum;
        if (house >= 1 && house <= HouseRows.Count)
        {
            HamsterSet(house);
            ItemSet(house);
        }
    }

    public void HamsterSet1() => HamsterSet(1);

    public void HamsterSet2() => HamsterSet(2);

    public void HamsterSet3() => HamsterSet(3);

    public void HamsterSet4() => HamsterSet(4);

    public void HamsterSet5() => HamsterSet(5);

    public void HamsterSet6() => HamsterSet(6);

    public void ItemSet1() => ItemSet(1);

    public void ItemSet2() => ItemSet(2);

    public void ItemSet3() => ItemSet(3);

    public void ItemSet4() => ItemSet(4);

    public void ItemSet5() => ItemSet(5);

    public void ItemSet6() => ItemSet(6);

    // Shows the placed hamsters of house n and counts them into inHouseHamNum.
    private static void HamsterSet(int house)
    {
        inHouseHamNum = 0;
        for (var i = batch_Hamster.Count - 1; i >= 0; i--)
        {
            var ham = batch_Hamster[i];
            if (!ham.GameObject.IsDestroyed && ham.m_Ham?.m_nHouse == house)
            {
                ham.ShowInHouse(true);
                inHouseHamNum++;
            }
        }
    }

    private static void ItemSet(int house)
    {
        for (var i = batch_Items.Count - 1; i >= 0; i--)
        {
            var item = batch_Items[i];
            if (!item.GameObject.IsDestroyed && item.m_Item?.m_nHouse == house)
            {
                item.ShowInHouse(true);
            }
        }
    }
}
