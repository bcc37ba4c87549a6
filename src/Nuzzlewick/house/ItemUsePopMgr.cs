using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

using static Nuzzlewick.House.PopupFields;

namespace Nuzzlewick.House;

// The detail popup of a list entry: places an item or a hamster, buys food for the bowls, moves to another house.
// This file shows the entry; the use button's work is in the other ItemUsePopMgr file.
public sealed partial class ItemUsePopMgr : Component
{
    public const float SuccessSeconds = 1f;
    public const float NoCoinSeconds = 1.5f;

    // Centre to centre, the stat boxes of the card's middle row (each 176 wide).
    public const float StatSpacing = 190;

    /// <summary>
    /// Raise this after popItemTypeChk, itemId, itemType and the other HamHouseMgr fields are
    /// written, because Refresh reads them together. Changing those fields alone leaves the
    /// previous entry on screen.
    /// </summary>
    public static bool itemChangeChk;
    public static bool batchSuccesChk;
    public static bool googlaAdsFoodChk;

    // The use button was handled for the shown entry.
    public bool BtnDubbleChk;

    // The entry this popup shows and acts on, copied when it was shown.
    private ShownEntry _shown = new(0, 0, 0, "", 0, 0);

    // The item or food popup: picture, name on its tier plate, value, action points, duration, explanation, id.
    public GameObject? _itemIcon;
    public Sprite? Iconspr;
    public GameObject? _apObj;
    public Label? _nameObj;
    public Sprite? _nameBG;
    public Label? _valueTextObj;
    public Label? ObjValue;
    public Label? actionValue;
    public Label? _ExpObj;
    public GameObject? _timeObj;
    public Label? _itemUseTime;
    public Label? _id;

    // Where the item stands: free to place, in this house, in another house.
    public GameObject? _canBatBtnObj;
    public GameObject? _alreadyBatBtnObj;
    public GameObject? _alreadyhouseBtnObj;

    // The same for a hamster.
    public GameObject? _canBatHamObj;
    public GameObject? _alreadyInHouseHamObj;
    public GameObject? _alreadyOtherHouseHamObj;

    // Food's buy button and price.
    public GameObject? _foodBtnObj;
    public Sprite? foodpriceIcon;
    public Label? _foodPrice;

    // The house popup: picture, name, room, buy button and price, or where the player lives.
    public Sprite? Iconspr_house;
    public Label? _houseNameObj;
    public Label? houseValue;
    public GameObject? _houseBuyBtn;
    public Sprite? housepriceIcon;
    public Label? _housePrice;
    public GameObject? _sameHouse;
    public GameObject? _canHouseObj;

    // The notices: success, not enough coins or rubies, and no bowl to put food in.
    public GameObject? _SuccesPop;
    public GameObject? _nocoinPop;
    public Label? _nocoinText;
    public GameObject? _noBowlPop;
    public Label? _noBowlText;

    // The question before a big purchase, and whether it was just answered yes.
    public GameObject? _buyAskPop;
    private bool _askedToBuy;

    // The three popups, the house's list and its arrow, and where placed items go.
    public GameObject? _itemUsePopObj;
    public GameObject? _hamBatchPop;
    public GameObject? _houseBatchPop;

    [OptionalWire("the house's list, built with the screen's buttons after the popups; taken from the house at start-up")]
    public GameObject? _itemScrObj;

    [OptionalWire("the house's list arrow, built with the screen's buttons after the popups; taken from the house at start-up")]
    public GameObject? _arrowObj;

    public Label? _itemTitle;
    public GameObject? _itemBatchPool;
    public Func<GameObject, ItemObjScript>? _itemFuniObj;
    public Func<GameObject, ItemObjScript>? _itemWheelObj;
    public Func<GameObject, ItemObjScript>? _itemBowlObj;
    public Func<GameObject, ItemObjScript>? _itemToyObj;
    public Func<GameObject, ItemObjScript>? _itemDentalObj;

    public HamHouseMgr? _house;

    protected override void Start()
    {
        // An object already wired is kept and only a missing one is taken from the house. With no
        // house either, the field stays null and the calls that would hide it do nothing.
        _itemScrObj ??= _house?._itemObjPoolObj;
        _arrowObj ??= _house?._arrowObj;
        // Static flags outlive the component, so a reward or success request left from earlier is
        // dropped during start-up, before Update can act on it.
        googlaAdsFoodChk = false;
        Refresh();
        batchSuccesChk = false;
    }

    protected override void Update()
    {
        // The flag is lowered before its handler runs, so a request raised while the handler works
        // is kept instead of being wiped.
        if (googlaAdsFoodChk)
        {
            googlaAdsFoodChk = false;
            GoogleAdsFoodReward();
        }

        if (batchSuccesChk)
        {
            batchSuccesChk = false;
            ShowSuccess();
        }

        // Checked last, so a change flagged by either handler above is drawn in the same frame.
        // Refresh lowers this flag itself, which also covers its call from Start.
        if (itemChangeChk)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Goes back to the list: _itemScrObj and _arrowObj stay as they are. BtnDubbleChk is left
    /// alone too, as the next Refresh clears it.
    /// </summary>
    public void ItemUsePopClose()
    {
        _itemUsePopObj?.SetActive(false);
        _hamBatchPop?.SetActive(false);
        _houseBatchPop?.SetActive(false);
        CloseNotices();
    }

    public void SuccesPopClose()
    {
        // The list closes with the popup; its button then opens it again at the first press.
        if (_house is not null)
        {
            _house.btnChk = 0;
        }

        _itemScrObj?.SetActive(false);
        _SuccesPop?.SetActive(false);
        _itemUsePopObj?.SetActive(false);
        _hamBatchPop?.SetActive(false);
        _arrowObj?.SetActive(false);
        _houseBatchPop?.SetActive(false);
        CloseNotices();
        BtnDubbleChk = false;
    }

    public void NoCoinPopClose() => _nocoinPop?.SetActive(false);

    public void NoBowlPopClose() => _noBowlPop?.SetActive(false);

    private void Refresh()
    {
        // The popup keeps its own copy of the entry it shows: a tap elsewhere (a placed item, another list) changes
        // the house's selection, never what this popup's button acts on.
        _shown = new ShownEntry(HamHouseMgr.popItemTypeChk, HamHouseMgr.itemId, HamHouseMgr.itemType, HamHouseMgr.itemName, HamHouseMgr.itemValue, HamHouseMgr.actionValue);
        var record = Record();
        switch (_shown.PopType)
        {
            case 1:
                _itemIcon?.SetActive(true);
                _apObj?.SetActive(true);
                Show(Iconspr, _shown.Name);
                Markers(record?.m_nHouse ?? 0, _alreadyBatBtnObj, _alreadyhouseBtnObj, _canBatBtnObj);
                _foodBtnObj?.SetActive(false);
                SetKey(_itemTitle, "title_iteminfo");
                break;
            case 2:
                var ham = GM.Ham_DB.TryGetValue(_shown.Id, out var found) ? found.m_nHouse : 0;
                Markers(ham, _alreadyInHouseHamObj, _alreadyOtherHouseHamObj, _canBatHamObj);
                _foodBtnObj?.SetActive(false);
                break;
            case 3:
                _itemIcon?.SetActive(true);
                _apObj?.SetActive(false);
                Show(Iconspr, _shown.Name);
                _alreadyBatBtnObj?.SetActive(false);
                _alreadyhouseBtnObj?.SetActive(false);
                _canBatBtnObj?.SetActive(false);
                _foodBtnObj?.SetActive(true);
                if (record is not null)
                {
                    Price(record, foodpriceIcon, _foodPrice);
                    ShowFoodPayment(record);
                }

                SetKey(_itemTitle, "inv_food");
                break;
            case 4:
                ShowHouse(record);
                break;
        }

        BtnDubbleChk = false;
        itemChangeChk = false;
        SetKey(_nameObj, _shown.Name);
        if (Keys(_shown.Type) is { } keys)
        {
            SetKey(_valueTextObj, keys.Caption);
            SetKey(_ExpObj, keys.Explanation);
        }

        SetText(ObjValue, Number(_shown.Value));
        SetText(actionValue, Number(_shown.Action));
        TierAndTime(_shown.Type);
        SpreadStats();
        SetText(_id, NumberText.Numbered(_shown.Id));
    }

    private void ShowHouse(ItemInfo? record)
    {
        Show(Iconspr_house, _shown.Name);
        SetKey(_houseNameObj, _shown.Name);
        SetText(houseValue, Number(_shown.Value));
        if (record is null)
        {
            return;
        }

        if (record.m_nAmount == 0)
        {
            _houseBuyBtn?.SetActive(true);
            _sameHouse?.SetActive(false);
            _canHouseObj?.SetActive(false);
            Price(record, housepriceIcon, _housePrice);
        }
        else
        {
            _houseBuyBtn?.SetActive(false);
            var here = record.m_nHouse == GM.houseNum;
            _sameHouse?.SetActive(here);
            _canHouseObj?.SetActive(!here);
        }
    }

    // One of the three markers shows: placed here, placed in another house, not placed.
    private static void Markers(int house, GameObject? here, GameObject? elsewhere, GameObject? free)
    {
        // With GM.houseNum 2, a house of 2 shows "here", 3 shows "elsewhere" and 0 shows "free".
        // Testing for 0 first keeps an unplaced entry from matching a house.
        here?.SetActive(house != 0 && house == GM.houseNum);
        elsewhere?.SetActive(house != 0 && house != GM.houseNum);
        free?.SetActive(house == 0);
    }

    private static void Price(ItemInfo record, Sprite? icon, Label? price)
    {
        var name = record.m_nAction switch
        {
            0 => "main_ui_ad",
            1 => "main_ui_1_2",
            2 => "main_ui_1_3",
            _ => null,
        };
        if (icon is not null && name is not null)
        {
            icon.SpriteName = name;
            icon.AutoSize = true;
            icon.GameObject.Scale = new System.Numerics.Vector2(0.5f);
        }

        // The price as it is taken: a whole number, cut toward zero.
        SetText(price, NumberText.Whole((int)record.m_nPrice));
    }

    private static (string Caption, string Explanation)? Keys(int kind) =>
        ItemKinds.Of(kind) is { UseCaptionKey: { } caption, ExplanationKey: { } explanation } ? (caption, explanation) : null;

    // The tier plate behind the name and the action's duration; food shows its meal time.
    private void TierAndTime(int kind)
    {
        // Every entry shows its own tier's plate, a plain one for food, never the plate of the entry shown before.
        var plate = ItemKinds.Of(kind) is { StandsInHouse: true } ? ItemKinds.Tier(kind) : 0;
        Show(_nameBG, "popup_2_" + plate.ToString(CultureInfo.InvariantCulture));
        FitName(plate);

        var tier = ItemKinds.Of(kind) is { StandsInHouse: true, Kind: not ItemKind.Bowl } ? ItemKinds.Tier(kind) : 0;
        if (tier > 0)
        {
            // Every tiered item but a bowl (a meal's time is the food's) shows its tier's action time, furniture too.
            var seconds = (int)ItemKinds.TierSeconds[tier - 1];
            ShowTime(ItemInfoMgr.Clock(seconds / 60, seconds % 60));
        }
        else if (ItemKinds.Is(kind, ItemKind.Food))
        {
            ShowTime(ItemInfoMgr.Clock(0, (int)ItemKinds.MealSeconds));
        }
        else
        {
            _timeObj?.SetActive(false);
        }
    }

    // The name keeps clear of its plate's stars on the left and its jewel on the right.
    private void FitName(int tier)
    {
        if (_nameObj is null)
        {
            return;
        }

        var (left, right) = Art.IconPainter.PlateTextSpan(tier);
        var at = _nameObj.GameObject.LocalPosition;
        _nameObj.GameObject.LocalPosition = new System.Numerics.Vector3((left + right) / 2, at.Y, at.Z);
        _nameObj.MaxWidth = right - left;
    }

    private void ShowTime(string text)
    {
        SetText(_itemUseTime, text);
        _timeObj?.SetActive(true);
    }

    // The shown stat boxes stand evenly across the card, so two of them leave no hole where a third would be.
    private void SpreadStats()
    {
        var boxes = new[] { ObjValue?.GameObject.Parent, _apObj, _timeObj }.Where(b => b is { ActiveSelf: true }).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i]!;
            var x = (i - ((boxes.Count - 1) / 2f)) * StatSpacing;
            box.LocalPosition = new System.Numerics.Vector3(x, box.LocalPosition.Y, box.LocalPosition.Z);
        }
    }

    private void CloseNotices()
    {
        _nocoinPop?.SetActive(false);
        _noBowlPop?.SetActive(false);
    }

    private ItemInfo? Record() => GM.item_DB.TryGetValue(_shown.Id, out var record) ? record : null;

    private static string Number(int value) => NumberText.Whole(value);
}
