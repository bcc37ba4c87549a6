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
    public const int NoHamster = -1;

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

    // The question before taking out an item a hamster is using.
    public GameObject? _removeWarnPop;

    private int _shownSleep = -1;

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

    // An item a hamster is using is only taken out once the player says so a second time.
    public void RemoveBatchItem()
    {
        if (HamCare.OccupantOf(itemId) is not null && _removeWarnPop is { } ask && !ask.ActiveSelf)
        {
            ask.SetActive(true);
            return;
        }

        RemoveBatchItemReal();
    }

    public void RemoveWarnClose() => _removeWarnPop?.SetActive(false);

    // The rebuild that follows empties and frees every placed item; the record save keeps the removal even if the
    // game ends before anything else saves.
    public void RemoveBatchItemReal()
    {
        _removeWarnPop?.SetActive(false);
        if (GM.item_DB.TryGetValue(itemId, out var record))
        {
            record.m_nHouse = 0;
        }

        HamHouseMgr.houseChangeChk = false;
        foreach (var placed in HamHouseMgr.batch_Items)
        {
            if (!placed.GameObject.IsDestroyed && placed.objId == itemId)
            {
                World.Destroy(placed.GameObject);
            }
        }

        // Whoever was using the item stops, unpaid: the player took it away.
        HamCare.StopOn(itemId);
        BowlFood.Forget(itemId);
        _infoPopObj?.SetActive(false);
        _infoPopObj2?.SetActive(false);
        HamHouseMgr.menuChk2 = HouseMenu.None;
        HamHouseMgr.itemChk = HouseItemMenu.None;
        HamHouseMgr.batchItemCleanChk = true;
        GMDBMgr.saveData = true;
    }

    // Takes the hamster out of the furniture; its record keeps its remaining sleep, which counts on.
    public void RemoveHamBtn()
    {
        _timeObj?.SetActive(false);
        _hamObj?.SetActive(false);
        _noPop?.SetActive(true);
        foreach (var ham in HamHouseMgr.batch_Hamster)
        {
            if (!ham.GameObject.IsDestroyed && ham.m_Ham?.m_nID == hamId && ham.funi_actionStartChk && ham.actionObjId == itemId)
            {
                ham.ActionEnd_Funi();
            }
        }

        // A hamster resting there whose object is not built (its house was never shown) leaves all the same.
        if (GM.Ham_DB.TryGetValue(hamId, out var record) && HamCare.IsRunning(record, ItemKind.Funi) && record.m_nBatchitem == itemId)
        {
            HamCare.Stop(record);
        }
    }

    private void Refresh()
    {
        _shownSleep = -1;
        // The hamster resting in the item now, or none (-1): never an earlier guest, nor hamster 0 for nobody.
        hamId = NoHamster;
        foreach (var placed in HamHouseMgr.batch_Items)
        {
            if (!placed.GameObject.IsDestroyed && placed.objId == itemId && placed.Occupant is { } guest)
            {
                hamId = guest.m_nID;
            }
        }

        if (!GM.item_DB.TryGetValue(itemId, out var record))
        {
            Log.Warn($"item info: no item with id {itemId}");
            return;
        }

        var kind = record.m_nType;
        if (ExplanationKey(kind) is { } explanation)
        {
            _infoPopObj?.SetActive(true);
            _infoPopObj2?.SetActive(false);
            Show(_itemSpr, itemName);
            SetKey(_nameObj, itemName);
            SetKey(_ExpObj, explanation);
        }
        else if (ItemKinds.Is(kind, ItemKind.Funi))
        {
            ShowFurniture();
        }

        Caption();
        SetText(ObjValue, NumberText.Whole(HamHouseMgr.itemValue));
        SetText(actionValue, NumberText.Whole(HamHouseMgr.actionValue));
        if (ActionTime(HamHouseMgr.itemType) is { } time)
        {
            SetText(timeText, Clock(time.Minutes, time.Seconds));
        }

        SetText(_id, NumberText.Numbered(itemId));
    }

    private void ShowFurniture()
    {
        foreach (var placed in HamHouseMgr.batch_Items)
        {
            if (placed.GameObject.IsDestroyed || placed.objId != itemId)
            {
                continue;
            }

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
                // Nobody rests here: no sleep time and no wake button.
                _noPop?.SetActive(true);
                _hamObj?.SetActive(false);
                _timeObj?.SetActive(false);
                _infoPopObj?.SetActive(false);
                _infoPopObj2?.SetActive(true);
                Show(_itemSpr2, itemName);
                Show(_hamSpr, " ");
            }

            SetKey(_nameObj2, itemName);
            SetKey(_ExpObj2, "funitext");
        }
    }

    private void Caption()
    {
        var kind = ItemKinds.Of(HamHouseMgr.itemType);
        if (kind is { IsTrained: true, InfoCaptionKey: { } key })
        {
            _stat2Obj?.SetActive(true);
            SetKey(_valueTextObj, key);
        }
        else if (kind is { Kind: ItemKind.Bowl, InfoCaptionKey: { } meal })
        {
            _stat2Obj?.SetActive(false);
            SetText(_valueTextObj, Localization.Text(meal) + " +");
            SetText(timeText, Clock(0, (int)ItemKinds.MealSeconds));
        }
    }

    // The sleep left of the hamster resting here, live while the popup is open; hours show from the first hour.
    private void CountSleep()
    {
        if (!GM.Ham_DB.TryGetValue(hamId, out var ham) || ham.m_nTime <= 0
            || !GM.item_DB.TryGetValue(itemId, out var item) || !ItemKinds.Is(item.m_nType, ItemKind.Funi))
        {
            return;
        }

        if (ham.m_nSleep == 1)
        {
            var t = (int)ham.m_nTime;
            if (t != _shownSleep)
            {
                _shownSleep = t;
                SetText(_time, HamInfoPopMgr.Clock(t));
            }
        }
        else
        {
            _shownSleep = -1;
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
    public static (int Minutes, int Seconds)? ActionTime(int kind)
    {
        var seconds = ItemKinds.Of(kind) is { IsTrained: true } row ? (int)row.Duration(kind) : 0;
        return seconds > 0 ? (seconds / 60, seconds % 60) : null;
    }

    private static string? ExplanationKey(int kind) => ItemKinds.Of(kind) is { Kind: not ItemKind.Funi, StandsInHouse: true } row ? row.ExplanationKey : null;
}
