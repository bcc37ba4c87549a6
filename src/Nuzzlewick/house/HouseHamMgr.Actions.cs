using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using static Nuzzlewick.House.HouseHamItems;

namespace Nuzzlewick.House;

// The ends of the actions and what they pay, the completion of an action that ran out while the house was closed,
// and the finger: drag, drop and tap.
public sealed partial class HouseHamMgr
{
    public void ActionEnd_Wheel()
    {
        SetPose(HouseHamPoses.Move);
        if (m_Ham is { } ham)
        {
            ham.m_nhealth_num = Raise(ham.m_nhealth_num, ham.m_nhealth_lv, healthExp);
            ham.m_nsatiety = Math.Max(0, ham.m_nsatiety - reduceActionPoint);
        }

        hamSleepMoveChk = true;
    }

    public void ActionEnd_Toy()
    {
        SetPose(HouseHamPoses.Move);
        if (m_Ham is { } ham)
        {
            ham.m_ncheer_num = Raise(ham.m_ncheer_num, ham.m_ncheer_lv, cheerExp);
            ham.m_nsatiety = Math.Max(0, ham.m_nsatiety - reduceActionPoint);
        }

        hamSleepMoveChk = true;
    }

    public void ActionEnd_Dental()
    {
        SetPose(HouseHamPoses.Move);
        if (m_Ham is { } ham)
        {
            ham.m_ntheeth_num = Raise(ham.m_ntheeth_num, ham.m_ntheeth_lv, theethExp);
            ham.m_nsatiety = Math.Max(0, ham.m_nsatiety - reduceActionPoint);
        }

        hamSleepMoveChk = true;
    }

    public void ActionEnd_Food()
    {
        SetPose(HouseHamPoses.Move);
        if (m_Ham is { } ham)
        {
            ham.m_nsatiety = Math.Min(100, ham.m_nsatiety + reduceActionPoint);
        }

        hamSleepMoveChk = true;
    }

    public void ActionEnd_Funi()
    {
        SetPose(HouseHamPoses.Move);
        hamSleepMoveChk = true;
    }

    // Bound to the template's animation event; raises the walk back to the start height.
    public void HamSleepMove() => hamSleepMoveChk = true;

    public void DragStart()
    {
        // A busy hamster keeps its place: the gesture still runs, but the hamster does not follow the finger.
        if (_drag is { } drag)
        {
            drag.Follow = !hamActionChk;
        }

        if (!hamActionChk)
        {
            dargStartChk = true;
        }

        hamOriginalPotion = Position;
        _touchedThisDrag = false;
    }

    public void DragStop()
    {
        if (dargStartChk)
        {
            TouchWhereDropped();
        }

        dargStartChk = false;
        HamHouseMgr.usePanChk = false;

        // The drop frame's contacts are resolved after this, and they are still the player's placing.
        _dropGrace = 2;
        if (Position.Y > 320 && m_Ham is { } ham)
        {
            MoveTo(new Vector3(ham.m_nPosition_x, ham.m_nPosition_y, 0));
        }

        StorePosition();
    }

    // A gesture broken off (the hamster hidden or its drag switched off) has no drop: it goes back where it began.
    public void DragCancel()
    {
        if (dargStartChk)
        {
            MoveTo(hamOriginalPotion);
        }

        dargStartChk = false;
        HamHouseMgr.usePanChk = false;
    }

    public void OnClick()
    {
        if (HamHouseMgr.itemChk == 99 || m_Ham is not { } ham)
        {
            return;
        }

        HamInfoPopMgr.iconspr = ham.m_nName + "_body3";
        HamInfoPopMgr.nameStr = ham.m_nName;
        HamInfoPopMgr.hamId = ham.m_nID;
        HamInfoPopMgr.infoSetChange = true;
        HamHouseMgr.menuChk2 = 1;
        HamHouseMgr.itemChk = 99;
        GMDBMgr.saveData = true;
    }

    // An action whose time ran out while the house was closed is paid now. The record names the item of the
    // action that was running; a sleeping hamster's running timer was its sleep, which pays nothing.
    private void CompleteOnStart()
    {
        if (m_Ham is not { } ham || ham.m_nTime >= 0)
        {
            return;
        }

        ham.m_nTime = 0;
        if (ham.m_nSleep != 0)
        {
            return;
        }

        if (!GM.item_DB.TryGetValue(ham.m_nBatchitem, out var item))
        {
            Log.Warn($"hamster {ham.m_nID}: its finished action names item {ham.m_nBatchitem}, which does not exist");
            return;
        }

        switch (KindOf(item.m_nType))
        {
            case Kind.Wheel:
                healthExp = item.m_nValue;
                foreach (var placed in HamHouseMgr.batch_Items)
                {
                    if ((placed.m_Item?.m_nID ?? placed.objId) == item.m_nID)
                    {
                        placed.wheelTimerStartChk = true;
                    }
                }

                item.m_nTimer = -1;
                ActionEnd_Wheel();
                break;
            case Kind.Toy:
                cheerExp = item.m_nValue;
                ActionEnd_Toy();
                break;
            case Kind.Dental:
                theethExp = item.m_nValue;
                ActionEnd_Dental();
                break;
            case Kind.Bowl:
                // The meal's gain is the food in the bowls now; a fresh component has no other record of it.
                reduceActionPoint = HamHouseMgr.foodValue;
                ActionEnd_Food();
                reduceActionPoint = 0;
                break;
        }
    }
}
