using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The contact rules: what a hamster does when the player puts it on an item.
public sealed partial class HouseHamMgr
{
    // A carried hamster starts its action where it is dropped, on the item under it, never on one it only passed
    // over on the way there; contacts heard during the drag start nothing.
    private void TouchWhereDropped()
    {
        if (ItemUnder() is { } item)
        {
            Touch(item, item.GameObject.Tag);
        }
    }

    // The item of the shown house whose touch area the hamster's overlaps, the nearest when it overlaps several.
    internal ItemObjScript? ItemUnder()
    {
        if (_hamObj is not { } go)
        {
            return null;
        }

        var at = go.WorldPosition;
        var reach = (_contact as CircleArea)?.Radius * go.WorldPlacement.Scale.X ?? 0;
        ItemObjScript? nearest = null;
        var best = float.MaxValue;
        foreach (var item in HamHouseMgr.batch_Items)
        {
            if (item.GameObject.IsDestroyed || item.GameObject.GetComponent<TouchArea>() is not { Enabled: true } area)
            {
                continue;
            }

            var centre = item.GameObject.WorldPosition + area.Offset;
            var d = Vector2.Abs(centre - at);
            var (halfX, halfY) = area switch
            {
                BoxArea box => (box.Size.X / 2, box.Size.Y / 2),
                CircleArea circle => (circle.Radius, circle.Radius),
                _ => (0f, 0f),
            };
            var distance = Vector2.Distance(centre, at);
            if (d.X <= halfX + reach && d.Y <= halfY + reach && distance < best)
            {
                best = distance;
                nearest = item;
            }
        }

        return nearest;
    }

    // Lights the item the carried hamster would be put on, and only that one.
    private void LightItemUnder(bool carried)
    {
        var under = carried ? ItemUnder() : null;
        if (under == _lit)
        {
            return;
        }

        _lit?.Light(false);
        under?.Light(true);
        _lit = under;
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
