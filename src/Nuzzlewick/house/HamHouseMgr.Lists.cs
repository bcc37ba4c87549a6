/*
 * Rebuilds the inventory list from the records in GM. InvenRefresh destroys the old entries, sets
 * the title and calls InvenOpen, which picks records by itemChk and passes each to an add method
 * that ends in Added. BtnPress turns _noitemPop on and the arrow off before the refresh; Added
 * reverses both, so a list that gains no entry keeps that notice.
 */
using Nuzzlewick.Core;

namespace Nuzzlewick.House;

// The inventory list under the list buttons: the entries of one kind, in id order. Houses are listed whether owned
// or not; everything else only when owned, placed or not.
public sealed partial class HamHouseMgr
{
    // Empties the list and fills it for the kind in itemChk.
    public void InvenRefresh()
    {
        for (var i = inven_Items.Count - 1; i >= 0; i--)
        {
            if (!inven_Items[i].IsDestroyed)
            {
                World.Destroy(inven_Items[i]);
            }
        }

        inven_Items.Clear();
        _invengrid?.Reposition();
        _invenScr?.ResetPosition();
        // A kind with no title key leaves the previous title standing.
        if (_invenTitle is not null && ListTitle(itemChk) is { } title)
        {
            _invenTitle.Key = title;
        }

        InvenOpen();
    }

    public static string? ListTitle(int kind) =>
        kind == HouseItemMenu.Hamster ? "inv_ham" : ItemKinds.Of((ItemKind)kind)?.ListTitleKey;

    public void InvenOpen()
    {
        if (itemChk == HouseItemMenu.Hamster)
        {
            // Ids are probed from 0 to Count - 1, so they must run without gaps: with ids 0, 1 and
            // 3 the count is 3 and id 3 is not reached.
            for (var id = 0; id < GM.Ham_DB.Count; id++)
            {
                if (GM.Ham_DB.TryGetValue(id, out var ham) && ham.m_nAmount == 1)
                {
                    AddHamEntry(id, ham);
                }
            }

            return;
        }

        if (ListedKinds(itemChk) is not { } listed)
        {
            return;
        }

        var (first, last, ownedOnly, type) = listed;

        for (var id = 0; id < GM.item_DB.Count; id++)
        {
            // Both ends of the type range are included, so one list can span several record types.
            if (GM.item_DB.TryGetValue(id, out var item) && item.m_nType >= first && item.m_nType <= last
                && (!ownedOnly || item.m_nAmount == 1))
            {
                AddItemEntry(id, item, type);
            }
        }
    }

    // The record kinds a list shows, whether only owned ones, and the list's popItemTypeChk.
    private static (int First, int Last, bool OwnedOnly, int PopType)? ListedKinds(int kind) =>
        kind == HouseItemMenu.Hamster || ItemKinds.Of((ItemKind)kind) is not { } row
            ? null
            : (row.FirstType, row.LastType, !row.ListsUnowned, row.ListPopType);

    private void AddItemEntry(int id, ItemInfo record, int popType)
    {
        if (itemObj is null || _invengrid is null)
        {
            return;
        }

        var entry = itemObj(_invengrid.GameObject);
        entry.GameObject.SetActive(true);
        // The manager's entry for the id is preferred; the record passed in serves only when that
        // lookup gives null.
        entry.SetInfo(ItemManager.INSTANCE.GetItem(id) ?? record);
        Added(entry.GameObject, popType);
    }

    private void AddHamEntry(int id, HamInfo record)
    {
        if (_itemHamObj is null || _invengrid is null)
        {
            return;
        }

        var entry = _itemHamObj(_invengrid.GameObject);
        entry.GameObject.SetActive(true);
        entry.SetInfo(HamDBManager.INSTANCE.GetItem(id) ?? record);
        Added(entry.GameObject, 2);
    }

    /// <summary>
    /// Runs once per entry, so an empty list leaves popItemTypeChk as the button handlers set it.
    /// </summary>
    private void Added(Platform.Runtime.GameObject entry, int popType)
    {
        _invengrid?.Reposition();
        _invenScr?.ResetPosition();
        inven_Items.Add(entry);
        popItemTypeChk = popType;
        _noitemPop?.SetActive(false);
        _arrowObj?.SetActive(true);
    }
}
