using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.House;

// The full rebuild: every placed object of all six houses destroyed and made again from the records, at the
// records' positions, then only the shown house drawn and touchable.
public sealed partial class HamHouseMgr
{
    // The room's floor for items, and the room a dragged hamster is kept inside.
    public const int ItemMinX = -340;
    public const int ItemMaxX = 340;
    public const int ItemMinY = -40;
    public const int ItemMaxY = 280;
    public const int HamMinX = -340;
    public const int HamMaxX = 340;
    public const int HamMinY = -40;
    public const int HamMaxY = 480;

    // Rebuilds everything, or, while a switch to an owned house is in effect, only changes the house shown.
    public void BatchItemClean()
    {
        if (houseChangeChk)
        {
            HouseReset();
            return;
        }

        for (var i = batch_Items.Count - 1; i >= 0; i--)
        {
            if (!batch_Items[i].GameObject.IsDestroyed)
            {
                World.Destroy(batch_Items[i].GameObject);
            }
        }

        batch_Items.Clear();
        for (var i = batch_Hamster.Count - 1; i >= 0; i--)
        {
            if (!batch_Hamster[i].GameObject.IsDestroyed)
            {
                World.Destroy(batch_Hamster[i].GameObject);
            }
        }

        batch_Hamster.Clear();
        BatchHamsterClean();
    }

    public void BatchHamsterClean()
    {
        for (var id = 0; id < GM.Ham_DB.Count; id++)
        {
            if (!GM.Ham_DB.TryGetValue(id, out var record) || record.m_nHouse == 0 || CreateHamster(id) is not { } ham)
            {
                continue;
            }

            ham.GameObject.LocalPosition = HamPosition(record);
            ham.m_Ham = HamDBManager.INSTANCE.GetItem(id) ?? record;
            batch_Hamster.Add(ham);
            if (!IsOwnTemplate(id))
            {
                NameParts(ham, id + 1);
            }

            inHouseHamNum++;
        }

        for (var id = 0; id < GM.item_DB.Count; id++)
        {
            if (GM.item_DB.TryGetValue(id, out var record) && record.m_nHouse != 0)
            {
                CreateItem(record);
            }
        }

        HouseReset();
    }

    private void CreateItem(ItemInfo record)
    {
        var template = ItemKinds.KindOf(record.m_nType) switch
        {
            ItemKind.Funi => _itemFuniObj,
            ItemKind.Wheel => _itemWheelObj,
            ItemKind.Bowl => _itemBowlObj,
            ItemKind.Toy => _itemToyObj,
            ItemKind.Dental => _itemDentalObj,
            _ => null,
        };

        // Food and the houses themselves have a house number but nothing that stands in a room.
        if (template is null || _itemBatchPool is null)
        {
            return;
        }

        var item = template(_itemBatchPool);
        item.GameObject.SetActive(true);
        item.GameObject.LocalPosition = ItemPosition(record);
        item.m_Item = ItemManager.INSTANCE.GetItem(record.m_nID) ?? record;
        item.objId = record.m_nID;
        batch_Items.Add(item);
        if (item.m_sprIcon is { } icon)
        {
            icon.SpriteName = record.m_nName;
            icon.SizeToPicture();
        }
    }

    // A position read from a damaged or edited save is brought back onto the floor (and kept there in the record),
    // so nothing is ever placed off screen.
    private static Vector3 ItemPosition(ItemInfo r)
    {
        var x = Math.Clamp(r.m_nPotion_x, ItemMinX, ItemMaxX);
        var y = Math.Clamp(r.m_nPotion_y, ItemMinY, ItemMaxY);
        if (x != r.m_nPotion_x || y != r.m_nPotion_y)
        {
            Log.Warn(Moved("item", r.m_nID, r.m_nPotion_x, r.m_nPotion_y, x, y));
            (r.m_nPotion_x, r.m_nPotion_y) = (x, y);
        }

        return new Vector3(x, y, 0);
    }

    private static Vector3 HamPosition(HamInfo r)
    {
        var x = Math.Clamp(r.m_nPosition_x, HamMinX, HamMaxX);
        var y = Math.Clamp(r.m_nPosition_y, HamMinY, HamMaxY);
        if (x != r.m_nPosition_x || y != r.m_nPosition_y)
        {
            Log.Warn(Moved("hamster", r.m_nID, r.m_nPosition_x, r.m_nPosition_y, x, y));
            (r.m_nPosition_x, r.m_nPosition_y) = (x, y);
        }

        return new Vector3(x, y, 0);
    }

    private static string Moved(string what, int id, int x, int y, int toX, int toY) => string.Create(
        CultureInfo.InvariantCulture,
        $"placed {what} {id} was stored at ({x}, {y}), outside the house; shown at ({toX}, {toY})");
}
