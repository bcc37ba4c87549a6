/*
 * Starts a hamster's action when the player puts it on a placed item. OnTouch hears contacts, and
 * TouchWhereDropped looks for an overlap when none was heard; both hand the item to Touch, which
 * picks Eat, StartAction or EnterFuni by tag. Those mark hamster and item as busy and set the
 * running flag, actionObjId and, where needed, the m_nTime that Step counts down frame by frame.
 * While hamActionChk is set no second action starts; RestMove clears it.
 */
using System.Numerics;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using static Nuzzlewick.House.HouseHamItems;

namespace Nuzzlewick.House;

// The contact rules: what a hamster does when the player puts it on an item.
public sealed partial class HouseHamMgr
{
    /// <summary>
    /// Contacts count during the drag and for the frames after it that _dropGrace spans; Step
    /// lowers that by one per frame once dargStartChk is off.
    /// </summary>
    protected override void OnTouch(TouchArea other)
    {
        // Only the player's placing starts an action; a hamster wandering or nudged past an item leaves it alone.
        if (!dargStartChk && _dropGrace == 0)
        {
            return;
        }

        if (other.GameObject.GetComponent<ItemObjScript>() is { } item)
        {
            // Keeps TouchWhereDropped from handling the same drop a second time.
            _touchedThisDrag = true;
            Touch(item, other.OtherTag);
        }
    }

    // A drop onto an item the hamster already overlapped when the drag began brings no new touch; the drop
    // itself counts as one.
    private void TouchWhereDropped()
    {
        if (_touchedThisDrag || _hamObj is not { } go)
        {
            return;
        }

        var at = go.WorldPosition;
        foreach (var item in HamHouseMgr.batch_Items)
        {
            // The destroyed check comes first so that no component is asked of a dead object. A
            // switched-off area is skipped too, so an item closed to touch cannot be entered by
            // this path either.
            if (item.GameObject.IsDestroyed || item.GameObject.GetComponent<TouchArea>() is not { Enabled: true } area)
            {
                continue;
            }

            var d = Vector2.Abs(item.GameObject.WorldPosition + area.Offset - at);
            var (halfX, halfY) = area switch
            {
                BoxArea box => (box.Size.X / 2, box.Size.Y / 2),
                CircleArea circle => (circle.Radius, circle.Radius),
                _ => (0f, 0f),
            };
            // A null radius passes through the product, so a contact area that is not a circle
            // gives a reach of 0. The test below works per axis: with a box 100 wide, a radius of
            // 40 and a scale of 0.5, the centres may lie 50 + 20 = 70 apart in X. Corners count as
            // hits, and the first match in batch_Items order wins.
            var reach = (_contact as CircleArea)?.Radius * go.WorldPlacement.Scale.X ?? 0;
            if (d.X <= halfX + reach && d.Y <= halfY + reach)
            {
                Touch(item, item.GameObject.Tag);
                return;
            }
        }
    }

    // The rules for touching a placed item whose object has the tag.
    internal void Touch(ItemObjScript item, string tag)
    {
        if (m_Ham is not { } ham)
        {
            return;
        }

        // With m_nSleep set, only a "funi" item has an effect; other tags are ignored without an
        // alert or a move back.
        if (ham.m_nSleep != 0)
        {
            if (!hamActionChk && tag == "funi")
            {
                if (item.funiBatchChk)
                {
                    Refuse(ref HamHouseMgr.hamNotUsePopOn);
                }
                else
                {
                    EnterFuni(item, false);
                }
            }
        }
        else if (!hamActionChk)
        {
            switch (tag)
            {
                case "bowl":
                    Eat(item);
                    break;
                case "funi" when item.funiBatchChk:
                    Refuse(ref HamHouseMgr.hamNotUsePopOn);
                    break;
                case "funi":
                    EnterFuni(item, true);
                    break;
                case "toy":
                case "wheel":
                case "dental":
                    StartAction(item, tag);
                    break;
            }
        }

        // Reached even when the touch was refused or started nothing.
        GMDBMgr.saveData = true;
    }

    /// <summary>
    /// A bowl without foodBatchChk2 is ignored silently, while one already in use sends the hamster
    /// back. Unlike StartAction, a meal overwrites m_nTime with 10 seconds, so a remainder from
    /// another action is dropped.
    /// </summary>
    private void Eat(ItemObjScript bowl)
    {
        if (!bowl.foodBatchChk2 || m_Ham is not { } ham)
        {
            return;
        }

        if (bowl.bowlBatchChk)
        {
            Refuse(ref HamHouseMgr.hamNotUsePopOn);
            return;
        }

        BowlPotion = bowl.GameObject.LocalPosition;
        SeatOn(bowl, 20);
        SetPose(HouseHamPoses.Eat);
        hamActionChk = true;
        eat_actionStartChk = true;
        actionObjId = bowl.objId;
        bowl.bowlBatchChk = true;
        SetMass(HeavyMass);
        reduceActionPoint = HamHouseMgr.foodValue;
        ham.m_nsatiety = Math.Min(ham.m_nsatiety, 100);
        ham.m_nTime = 10;

        // The bowl is named as the running action too, so a meal left unfinished is the one paid on return.
        ham.m_nBatchitem = actionObjId;
        bowl.foodTimerStartChk = true;
    }

    /// <summary>
    /// Checks for a busy item, a missing record and too little satiety before changing any action
    /// state, so a failed start leaves the flags of item and hamster as they were.
    /// </summary>
    private void StartAction(ItemObjScript item, string tag)
    {
        if (m_Ham is not { } ham)
        {
            return;
        }

        var busy = tag switch
        {
            "toy" => item.toyBatchChk,
            "wheel" => item.wheelBatchChk,
            _ => item.dentalBatchChk,
        };
        if (busy)
        {
            Refuse(ref HamHouseMgr.hamNotUsePopOn);
            return;
        }

        if (Record(item) is not { } record)
        {
            Log.Warn($"hamster {ham.m_nID}: the {tag} it touched has no item record (id {item.objId})");
            return;
        }

        // Satiety equal to the cost is enough: at a cost of 10, a satiety of 10 starts and 9 is
        // refused. The cost is only noted in reduceActionPoint here, not deducted.
        if (ham.m_nsatiety < record.m_nAction)
        {
            Refuse(ref HamHouseMgr.hamNoActPopOn);
            return;
        }

        var at = item.GameObject.LocalPosition;
        switch (tag)
        {
            case "toy":
                ToyPotion = at;
                SeatOn(item, 40);
                SetPose(HouseHamPoses.Toy);
                toy_actionStartChk = true;
                item.toyBatchChk = true;
                item.toyTimerStartChk = true;
                cheerExp = record.m_nValue;
                break;
            case "wheel":
                WheelPotion = at;
                if (_hamObj is { } go)
                {
                    go.Rotation = 0;
                }

                SeatOn(item, -30);
                SetPose(HouseHamPoses.Run);
                wheel_actionStartChk = true;
                item.wheelBatchChk = true;
                item.wheelTimerStartChk = true;
                item.wheelAniStartChk = true;
                healthExp = record.m_nValue;
                break;
            default:
                DentalPotion = at;
                SeatOn(item, 20);
                SetPose(HouseHamPoses.Eat);
                dental_actionStartChk = true;
                item.dentalBatchChk = true;
                item.dentalTimerStartChk = true;
                theethExp = record.m_nValue;
                break;
        }

        hamActionChk = true;
        actionObjId = item.objId;
        reduceActionPoint = record.m_nAction;
        ham.m_nBatchitem = actionObjId;
        SetMass(HeavyMass);

        // A time left over from an action broken off earlier is resumed rather than started afresh.
        if (ham.m_nTime == 0)
        {
            // CountDown resets the time to exactly 0 when an action ends, so anything else is a
            // remainder: with 4 seconds left, this run lasts 4.
            ham.m_nTime = Duration(record.m_nType);
        }
    }

    /// <summary>
    /// The sleeping branch of Touch passes false for recordItem, so m_nBatchitem keeps the id it
    /// held before.
    /// </summary>
    private void EnterFuni(ItemObjScript funi, bool recordItem)
    {
        if (m_Ham is not { } ham)
        {
            return;
        }

        FuniPotion = funi.GameObject.LocalPosition;
        SeatOn(funi, 0);
        SetPose(HouseHamPoses.Sleep);
        hamActionChk = true;
        funi_actionStartChk = true;
        actionObjId = funi.objId;
        funi.funiBatchChk = true;
        funi.hamInHouseChk = true;
        funi.batchHamId = ham.m_nID;
        if (recordItem)
        {
            ham.m_nBatchitem = actionObjId;
        }

        SetMass(HeavyMass);
        if (ham.m_nTime > 0)
        {
            // Step multiplies the frame time by this. At a value of 2, 60 seconds pass in 30; with
            // m_nSleep at 1 the ordinary countdown runs as well, so three go per second and about
            // 20 are needed.
            timeAccle = Record(funi)?.m_nValue ?? 1;
        }
    }

    // Puts the hamster on the item, raised by dy, in the house's coordinates.
    private void SeatOn(ItemObjScript item, float dy)
    {
        if (_hamObj is not { } go)
        {
            return;
        }

        // The world position is copied first because the two objects may have different parents;
        // the local position read back is then in the hamster's own frame, where dy is added. A
        // negative dy, such as the wheel's -30, lowers it.
        go.WorldPosition = item.GameObject.WorldPosition;
        var p = go.LocalPosition;
        go.LocalPosition = new Vector3(p.X, p.Y + dy, 0);
    }

    // An item the hamster cannot use sends it back where the drag began, with the alert the flag asks for.
    private void Refuse(ref bool alert)
    {
        MoveTo(hamOriginalPotion);
        alert = true;
    }
}
