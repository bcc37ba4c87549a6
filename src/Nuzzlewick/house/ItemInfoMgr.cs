/*
 * Fills, shows and closes the popup for one placed item, driven by static fields rather than
 * calls: ItemObjScript.OnClick writes itemId and itemName and raises infoSetChange, and the next
 * Update lowers the flag and refreshes from the item's record and the selection held in
 * HamHouseMgr. Raising itemInfoClose closes it the same way. Wheels, bowls, toys and dental items
 * use the first layout, furniture the second, whose sleep clock is rewritten from Update. The two
 * remove methods change records and placed objects directly.
 */
using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

using static Nuzzlewick.House.PopupFields;

namespace Nuzzlewick.House;

// The info popup of a placed item that the player tapped: what it is and does, the hamster resting in a furniture
// with its sleep time, and the buttons that take the item out of the house or the hamster out of the furniture.
public sealed class ItemInfoMgr : Component
{
    public static int itemId;
    public static string itemName = "";
    /// <summary>
    /// Copied at each refresh from the placed item's batchHamId, the last hamster that entered, so
    /// hamInHouseChk must tell whether it is still there.
    /// </summary>
    public static int hamId;
    public static bool infoSetChange;
    public static bool itemInfoClose;

    // The layout of wheels, bowls, toys and dental items.
    public GameObject? _infoPopObj;
    public Sprite? _itemSpr;
    public Label? _nameObj;
    public Label? _ExpObj;
    public Label? _valueTextObj;
    public GameObject? _stat2Obj;
    public Label? ObjValue;
    public Label? actionValue;
    public Label? timeText;
    public Label? _id;

    // The furniture layout with its resting hamster.
    public GameObject? _infoPopObj2;
    public Sprite? _itemSpr2;
    public Label? _nameObj2;
    public Label? _ExpObj2;
    public GameObject? _hamObj;
    public Sprite? _hamSpr;
    public GameObject? _noPop;
    public GameObject? _timeObj;
    public Label? _time;

    /// <summary>
    /// The flags are static and outlive this component, so a request left from an earlier one is
    /// dropped here.
    /// </summary>
    protected override void Start()
    {
        infoSetChange = false;
        itemInfoClose = false;
    }

    protected override void Update()
    {
        // The close comes before the refresh, so a frame with both requests ends with the new
        // item's contents filled in.
        if (itemInfoClose)
        {
            itemInfoClose = false;
            PopClose();
        }

        if (infoSetChange)
        {
            infoSetChange = false;
            Refresh();
        }

        CountSleep();
    }

    public void PopClose()
    {
        _infoPopObj2?.SetActive(false);
        _infoPopObj?.SetActive(false);
        HamHouseMgr.menuChk2 = HouseMenu.None;
        // Lifts the TapLock that ItemObjScript.OnClick set; while it stands, taps on placed items
        // return at once.
        HamHouseMgr.itemChk = HouseItemMenu.None;
    }

    // The rebuild that follows empties and frees every placed item; the record save keeps the removal even if the
    // game ends before anything else saves.
    public void RemoveBatchItem()
    {
        if (GM.item_DB.TryGetValue(itemId, out var record))
        {
            // House 0 means not placed, the only state from which ItemUsePopMgr.Place puts an item
            // down again.
            record.m_nHouse = 0;
        }

        // Moving to an owned house raises this flag together with batchItemCleanChk; here the
        // cleaning is asked for without it.
        HamHouseMgr.houseChangeChk = false;
        foreach (var placed in HamHouseMgr.batch_Items)
        {
            // Destroyed items are not taken off the list here, so each loop over it skips them
            // first.
            if (!placed.GameObject.IsDestroyed && placed.objId == itemId)
            {
                World.Destroy(placed.GameObject);
            }
        }

        BowlFood.Forget(itemId);
        _infoPopObj?.SetActive(false);
        HamHouseMgr.menuChk2 = HouseMenu.None;
        HamHouseMgr.itemChk = HouseItemMenu.None;
        HamHouseMgr.batchItemCleanChk = true;
        GMDBMgr.saveData = true;
    }

    // Wakes the hamster out of the furniture; its record keeps its remaining sleep.
    public void RemoveHamBtn()
    {
        _timeObj?.SetActive(false);
        _hamObj?.SetActive(false);
        _noPop?.SetActive(true);
        foreach (var ham in HamHouseMgr.batch_Hamster)
        {
            // A hamster without a record compares as null against hamId and is skipped too.
            if (ham.GameObject.IsDestroyed || ham.m_Ham?.m_nID != hamId)
            {
                continue;
            }

            ham.timeAccle = 1f;
            ham.funi_actionStartChk = false;
            ham.ActionEnd_Funi();
        }

        foreach (var placed in HamHouseMgr.batch_Items)
        {
            if (!placed.GameObject.IsDestroyed && placed.objId == itemId)
            {
                // DragStart reads funiBatchChk as busy, so lowering it lets the furniture be
                // dragged again; with hamInHouseChk down the next refresh shows it empty.
                placed.funiBatchChk = false;
                placed.hamInHouseChk = false;
            }
        }
    }

    private void Refresh()
    {
        foreach (var placed in HamHouseMgr.batch_Items)
        {
            if (!placed.GameObject.IsDestroyed && placed.objId == itemId)
            {
                hamId = placed.batchHamId;
            }
        }

        if (!GM.item_DB.TryGetValue(itemId, out var record))
        {
            Log.Warn($"item info: no item with id {itemId}");
            return;
        }

        var kind = record.m_nType;
        // A key exists just for the kinds of the first layout, so a null sends furniture on to its
        // own branch, and a kind in neither range opens no layout.
        if (ExplanationKey(kind) is { } explanation)
        {
            _infoPopObj?.SetActive(true);
            _infoPopObj2?.SetActive(false);
            Show(_itemSpr, itemName);
            SetKey(_nameObj, itemName);
            SetKey(_ExpObj, explanation);
        }
        else if (kind is >= 11 and <= 14)
        {
            ShowFurniture();
        }

        Caption();
        // These numbers come from what OnClick copied out of the item's m_Item, while the kind
        // above comes from the live record.
        SetText(ObjValue, HamHouseMgr.itemValue.ToString(CultureInfo.InvariantCulture));
        SetText(actionValue, HamHouseMgr.actionValue.ToString(CultureInfo.InvariantCulture));
        // Bowls and furniture have no tier time, so for a bowl the 10 seconds that Caption has
        // just written stay.
        if (ActionTime(HamHouseMgr.itemType) is { } time)
        {
            SetText(timeText, Clock(time.Minutes, time.Seconds));
        }

        SetText(_id, itemId.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowFurniture()
    {
        foreach (var placed in HamHouseMgr.batch_Items)
        {
            if (placed.GameObject.IsDestroyed || placed.objId != itemId)
            {
                continue;
            }

            // The flag on the placed item decides between the resting hamster with its clock and
            // the empty notice.
            if (placed.hamInHouseChk)
            {
                _noPop?.SetActive(false);
                _hamObj?.SetActive(true);
                _infoPopObj?.SetActive(false);
                _infoPopObj2?.SetActive(true);
                Show(_itemSpr2, itemName);
                var ham = GM.Ham_DB.TryGetValue(hamId, out var resting) ? resting.m_nName : "";
                Show(_hamSpr, ham + "_body3");
                _timeObj?.SetActive(true);
            }
            else
            {
                _noPop?.SetActive(true);
                _infoPopObj2?.SetActive(true);
                Show(_itemSpr2, itemName);
                // A single space is the blank picture name, used for a bowl without food as well.
                Show(_hamSpr, " ");
            }

            SetKey(_nameObj2, itemName);
            SetKey(_ExpObj2, "funitext");
        }
    }

    /// <summary>
    /// Names the value in the first layout by the selected kind; furniture matches neither branch
    /// and leaves these labels alone.
    /// </summary>
    private void Caption()
    {
        var kind = HamHouseMgr.itemType;
        var key = kind switch
        {
            >= 21 and <= 24 => "stat1",
            >= 51 and <= 54 => "stat2",
            >= 61 and <= 64 => "stat3",
            _ => null,
        };
        if (key is not null)
        {
            _stat2Obj?.SetActive(true);
            SetKey(_valueTextObj, key);
        }
        else if (ItemObjScript.IsBowl(kind))
        {
            _stat2Obj?.SetActive(false);
            // The text is put together here, so it is set as plain text and not as a key.
            SetText(_valueTextObj, Localization.Text("act") + " +");
            SetText(timeText, Clock(0, 10));
        }
    }

    // The sleep left, counted down by the resting hamster itself, shown as minutes and seconds without hours.
    private void CountSleep()
    {
        // Runs each frame, popup open or not, so it stops early unless a known hamster has sleep
        // left and the selected item is furniture.
        if (!GM.Ham_DB.TryGetValue(hamId, out var ham) || ham.m_nTime <= 0
            || !GM.item_DB.TryGetValue(itemId, out var item) || item.m_nType is < 11 or > 14)
        {
            return;
        }

        if (ham.m_nSleep == 1)
        {
            // Whole seconds only, with full hours dropped: 3725 gives 62 minutes, 2 after the hour
            // is taken off, and 5 seconds, shown as "02 : 05".
            var t = (long)ham.m_nTime;
            SetText(_time, Clock((int)(t / 60 % 60), (int)(t % 60)));
        }
        else
        {
            SetText(_time, "");
            _timeObj?.SetActive(false);
        }
    }

    /// <summary>
    /// Pads each number to two digits, so (1, 0) becomes "01 : 00"; it does not wrap, so callers
    /// pass values below 60.
    /// </summary>
    public static string Clock(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2} : {1:D2}", minutes, seconds);

    // The action time of the item's tier, which the hamsters' actions run for.
    public static (int Minutes, int Seconds)? ActionTime(int kind) => kind switch
    {
        21 or 51 or 61 => (0, 30),
        22 or 52 or 62 => (1, 0),
        23 or 53 or 63 => (10, 0),
        24 or 54 or 64 => (30, 0),
        _ => null,
    };

    /// <summary>
    /// The result also picks the layout in Refresh: a kind given a key here is shown in the first
    /// one.
    /// </summary>
    private static string? ExplanationKey(int kind) => kind switch
    {
        >= 21 and <= 24 => "wheeltext",
        >= 31 and <= 34 => "bowltext",
        >= 51 and <= 54 => "toytext",
        >= 61 and <= 64 => "dentaltext",
        _ => null,
    };
}
