using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// The house screen's controller and the hub through which the house's parts talk: the selection, the menu and lock
// states, the request flags, and the lists of inventory entries, placed items and placed hamsters of every house.
// Its operations live in the other HamHouseMgr files, one concern per file.
public sealed partial class HamHouseMgr : Component
{
    // Counters, the hamster count of the shown house, the five item list buttons.
    public Label? _coinText;
    public Label? _rubyText;
    public Label? _cellText;
    public Label? _hamText;
    public Label? _houseHamNum;
    public Tween? _funiBtn;
    public Tween? _wheelBtn;
    public Tween? _bowlBtn;
    public Tween? _toyBtn;
    public Tween? _dentalBtn;

    // The inventory list: its panel, scroll view, grid, entry templates, arrow and empty notice.
    public GameObject? _itemObjPoolObj;
    public ScrollView? _invenScr;
    public Grid? _invengrid;
    public Func<GameObject, ItemScript>? itemObj;
    public Func<GameObject, ItemScript_Ham>? _itemHamObj;
    public GameObject? _arrowObj;
    public GameObject? _noitemPop;

    // Popups, the alert box and the placement notices, the quit dialog, the drag overlay.
    public GameObject? _itemUsePop;
    public GameObject? _hamUsePop;
    public GameObject? _houseUsePop;
    public GameObject? _gachaPopObj;
    public GameObject? _alretPopObj;
    public Label? _arletMessageText;
    public GameObject? _hamNotBatchPop;
    public GameObject? _itemNotBatchPop;
    public GameObject? _otherHouseotBatchPop;
    public GameObject? _quitPop;
    public GameObject? _usePan;

    // Parents and templates of the placed hamsters and items.
    public GameObject? _hamsterPool;
    public Func<GameObject, HouseHamMgr>? _hamsterObj;
    public Func<GameObject, HouseHamMgr>? _hamsterObj32;
    public Func<GameObject, HouseHamMgr>? _hamsterObj33;
    public Func<GameObject, HouseHamMgr>? _hamsterObj34;
    public Func<GameObject, HouseHamMgr>? _hamsterObj35;
    public Func<GameObject, HouseHamMgr>? _hamsterObj36;
    public Func<GameObject, HouseHamMgr>? _hamsterObj37;
    public Func<GameObject, HouseHamMgr>? _hamsterObj38;
    public Func<GameObject, HouseHamMgr>? _hamsterObj39;
    public Func<GameObject, HouseHamMgr>? _hamsterObj40;
    public Func<GameObject, HouseHamMgr>? _hamsterObj41;
    public GameObject? _itemBatchPool;
    public Func<GameObject, ItemObjScript>? _itemFuniObj;
    public Func<GameObject, ItemObjScript>? _itemWheelObj;
    public Func<GameObject, ItemObjScript>? _itemBowlObj;
    public Func<GameObject, ItemObjScript>? _itemToyObj;
    public Func<GameObject, ItemObjScript>? _itemDentalObj;

    // The kind whose list is open (0 none) and the lobby button's one press per visit.
    public int btnChk;
    public bool lobyBtnChk;

    // The last list or gacha button pressed, or the tap lock (HouseItemMenu), and the open info or gacha popup
    // (HouseMenu).
    public static int itemChk;
    public static int menuChk2;

    // Which list the selection came from: 1 items, 2 hamsters, 3 food, 4 houses.
    public static int popItemTypeChk;

    // The current selection: id, kind (9 for a hamster), name, value and action of the tapped entry or item.
    public static int itemId;
    public static int itemType;
    public static string itemName = "";
    public static int itemValue;
    public static int actionValue;

    // The number of hamsters in the shown house.
    public static int inHouseHamNum;

    // The open list's entries, and the placed items and hamsters of all six houses.
    public static List<GameObject> inven_Items = new();
    public static List<ItemObjScript> batch_Items = new();
    public static List<HouseHamMgr> batch_Hamster = new();

    // Requests served by the per-frame step, in this order.
    public static bool itemPopOpenChk;
    public static bool hamPopOpenChk;
    public static bool housePopOpenChk;
    public static bool hamNotUsePopOn;
    public static bool hamNoActPopOn;
    public static bool batchItemCleanChk;
    public static bool hamUseChk;
    public static bool notItemChk;
    public static bool otherHouseChk;

    // A switch to an owned house: rebuild requests only change the shown house while it is set.
    public static bool houseChangeChk;
    public static bool btnResetChk;

    // A hamster is being dragged: the drag overlay shows exactly while it is set.
    public static bool usePanChk;

    // The satiety of the food last put into the bowls.
    public static int foodValue;
}
