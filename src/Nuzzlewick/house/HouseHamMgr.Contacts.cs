using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The contact rules: what a hamster does when the player puts it on an item.
public sealed partial class HouseHamMgr
{
    protected override void OnTouch(TouchArea other)
    {
        // Only the player's placing starts an action; a hamster wandering or nudged past an item leaves it alone.
        if (!dargStartChk && _dropGrace == 0)
        {
            return;
        }

        if (other.GameObject.GetComponent<ItemObjScript>() is { } item)
        {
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
            var reach = (_contact as CircleArea)?.Radius * go.WorldPlacement.Scale.X ?? 0;
            if (d.X <= halfX + reach && d.Y <= halfY + reach)
            {
                Touch(item, item.GameObject.Tag);
                return;
            }
        }
    }

    // The rules for touching a placed item whose object has the tag. An item holds one hamster at a time: an
    // occupied one, or too little satiety for a trained action, sends the hamster back with its alert.
    internal void Touch(ItemObjScript item, string tag)
    {
        if (m_Ham is not { } ham || ItemKinds.OfTag(tag) is not { } kind)
        {
            return;
        }

        if (hamActionChk || (ham.m_nSleep != 0 && kind.Kind != ItemKind.Funi))
        {
            return;
        }

        if (HouseHamItems.Record(item) is not { } record)
        {
            Log.Warn($"hamster {ham.m_nID}: the {tag} it touched has no item record (id {item.objId})");
            return;
        }

        // An empty bowl is not there to a hamster: nothing happens and nothing is said.
        if (kind.Kind == ItemKind.Bowl && !item.foodBatchChk2)
        {
            return;
        }

        if (HamCare.OccupantOf(record.m_nID) is { } other && other != ham)
        {
            Refuse(ref HamHouseMgr.hamNotUsePopOn);
        }
        else if (kind.IsTrained && ham.m_nsatiety < record.m_nAction)
        {
            Refuse(ref HamHouseMgr.hamNoActPopOn);
        }
        else
        {
            Begin(ham, record, kind);
        }

        GMDBMgr.saveData = true;
    }

    private void Begin(HamInfo ham, ItemInfo record, ItemKindInfo kind)
    {
        var (gain, cost) = kind.Kind switch
        {
            // The meal gives what the food in the bowls gives; furniture makes a sleep go faster by its value.
            ItemKind.Bowl => (HamHouseMgr.foodValue, 0),
            ItemKind.Funi => (ham.m_nSleep == 1 && ham.m_nTime > 0 ? record.m_nValue : 1, 0),
            _ => (record.m_nValue, record.m_nAction),
        };
        if (kind.Kind == ItemKind.Bowl)
        {
            ham.m_nsatiety = Math.Min(ham.m_nsatiety, 100);
        }

        HamCare.Begin(ham, record, kind, gain, cost, GM.EpochSeconds(UtcNow));
        FollowAction();
    }

    // Puts the hamster on the item, raised by dy, in the house's coordinates.
    private void SeatOn(ItemObjScript item, float dy)
    {
        if (_hamObj is not { } go)
        {
            return;
        }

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
