using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// One item placed in a house: furniture, wheel, bowl, toy or dental item. It shows a bowl's food, spins a wheel
// while a hamster runs on it, closes itself to touches while a hamster uses it, can be dragged about the floor, and
// opens the item info popup when tapped.
public sealed partial class ItemObjScript : Component
{
    // The floor items may stand on.
    public const float MinX = -340;
    public const float MaxX = 340;
    public const float MinY = -40;
    public const float MaxY = 280;

    // Drawing depths inside the house layer: a spinning wheel goes behind its runner, an idle one in front.
    public const int LayerDepth = 10;
    public const int SpinDepth = LayerDepth + 2;
    public const int IdleDepth = LayerDepth + 4;

    public ItemInfo? m_Item;
    public int objId;
    public int batchItemType;
    public Sprite? m_sprIcon;
    public Sprite? m_foodSpr;

    public bool dargStartChk;

    // A request to show the food the bowl holds now; a purchase or a video raises it with the fill.
    public bool foodBatchChk;
    public bool foodDeleteChk;
    public int foodNum;

    // The bowl holds food: only then can a hamster eat from it. The bowl takes it from the saved bowls' food in its
    // own step, so a fill shows one frame after the purchase.
    public bool foodBatchChk2 { get; private set; }

    // The busy and timer flags are views of the one hamster whose running action holds this item.
    public bool funiBatchChk => Held(ItemKind.Funi);

    public bool wheelBatchChk => Held(ItemKind.Wheel);

    public bool bowlBatchChk => Held(ItemKind.Bowl);

    public bool toyBatchChk => Held(ItemKind.Toy);

    public bool dentalBatchChk => Held(ItemKind.Dental);

    public bool hamInHouseChk => funiBatchChk;

    public bool wheelTimerStartChk => wheelBatchChk;

    public bool toyTimerStartChk => toyBatchChk;

    public bool dentalTimerStartChk => dentalBatchChk;

    public bool foodTimerStartChk => bowlBatchChk;

    // The last hamster that entered or used this item.
    public int batchHamId;

    public bool wheelAniStartChk;
    public bool wheelAniEndChk;

    // The food this bowl was last filled with; a purchase sets it with the fill request, a rebuild from the
    // bowls' saved food too.
    public string foodName = "";

    // The hamster whose running action holds this item, or null while it is free.
    public HamInfo? Occupant => HamCare.OccupantOf(objId);

    private bool _spinning;

    private bool Held(ItemKind kind) => Occupant is { } ham && HamCare.KindOf(ham) == kind;

    private Drag? _drag;
    private TouchArea? _area;
    private Animator? _animator;
    private ItemLift? _lift;

    public void SetInfo(ItemInfo item) => m_Item = item;

    // Shows or hides the object in the shown house: its drawing and its touch area only, never the object itself,
    // so its own per-frame step keeps counting while another house is shown.
    public void ShowInHouse(bool on)
    {
        if (GameObject.GetComponent<Panel>() is { } panel)
        {
            panel.Visible = on;
        }

        if (GameObject.GetComponent<TouchArea>() is { } area)
        {
            area.Enabled = on;
        }
    }

    protected override void Start()
    {
        foodDeleteChk = false;
        foodBatchChk = false;
        batchItemType = Record()?.m_nType ?? batchItemType;
        if (IsBowl(batchItemType) && m_foodSpr is not null)
        {
            m_foodSpr.SpriteName = " ";
        }

        _spinning = false;

        _drag = GameObject.GetComponent<Drag>();
        _area = GameObject.GetComponent<TouchArea>();
        _animator = GameObject.GetComponent<Animator>();
        _lift = GameObject.GetComponent<ItemLift>();
        if (_drag is not null)
        {
            _drag.DragStarted = _ => DragStart();
            _drag.DragEnded = _ => DragStop();
            _drag.DragCancelled = DragStop;
            _drag.Constrain = InsideFloor;
        }

        FitTouches();
        KeepOnFloor();
        DrawInDepthOrder();

        // Food paid for and not yet eaten comes back with the bowl.
        if (IsBowl(batchItemType) && BowlFood.FoodFor(objId) is { } food)
        {
            foodName = food.m_nName;
            foodNum = food.m_nValue;
            foodBatchChk = true;
            BowlFood.Restored(food, batchItemType);
        }

        FollowOccupant();
    }

    protected override void Update()
    {
        if (dargStartChk)
        {
            HoldOnFloor();
        }

        if (IsBowl(batchItemType))
        {
            ServeFood();
        }

        FollowOccupant();
        if (wheelAniStartChk)
        {
            wheelAniStartChk = false;
            Spin(true);
        }

        if (wheelAniEndChk)
        {
            wheelAniEndChk = false;
            Spin(false);
        }
    }

    public void OnClick()
    {
        if (HamHouseMgr.itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        ItemInfoMgr.infoSetChange = true;
        ItemInfoMgr.itemId = objId;
        ItemInfoMgr.itemName = Record()?.m_nName ?? "";
        if (m_Item is { } item)
        {
            HamHouseMgr.itemValue = item.m_nValue;
            HamHouseMgr.actionValue = item.m_nAction;
            HamHouseMgr.itemName = item.m_nName;
            HamHouseMgr.itemType = item.m_nType;
            HamHouseMgr.itemId = item.m_nID;
        }

        batchItemType = Record()?.m_nType ?? batchItemType;
        HamHouseMgr.menuChk2 = HouseMenu.ItemInfo;
        HamHouseMgr.itemChk = HouseItemMenu.TapLock;
        GMDBMgr.saveData = true;
    }

    // An item a hamster is using stays where it is; the gesture still ends with its drop.
    public void DragStart()
    {
        if (!ItemKinds.StandsInHouse(batchItemType) || _drag is null)
        {
            return;
        }

        var busy = Occupant is not null;
        _drag.Follow = !busy;
        if (!busy)
        {
            dargStartChk = true;
            _lift?.PickUp();
        }
    }

    public void DragStop()
    {
        if (Record() is { } record)
        {
            var at = GameObject.LocalPosition;
            record.m_nPotion_x = (int)at.X;
            record.m_nPotion_y = (int)at.Y;
        }

        GMDBMgr.saveData = true;
        DrawInDepthOrder();
        if (dargStartChk)
        {
            _lift?.Drop();
        }

        dargStartChk = false;
    }

    public static bool IsBowl(int kind) => ItemKinds.Is(kind, ItemKind.Bowl);

    // The record every change goes to: the live one under the item's id.
    private ItemInfo? Record() => GM.item_DB.TryGetValue(objId, out var record) ? record : null;

    // Each limit is tested on the position as the one before left it.
    private void HoldOnFloor()
    {
        if (GameObject.LocalPosition.X < MinX)
        {
            GameObject.LocalPosition = new Vector3(MinX, GameObject.LocalPosition.Y, 0);
        }

        if (GameObject.LocalPosition.X > MaxX)
        {
            GameObject.LocalPosition = new Vector3(MaxX, GameObject.LocalPosition.Y, 0);
        }

        if (GameObject.LocalPosition.Y < MinY)
        {
            GameObject.LocalPosition = new Vector3(GameObject.LocalPosition.X, MinY, 0);
        }

        if (GameObject.LocalPosition.Y > MaxY)
        {
            GameObject.LocalPosition = new Vector3(GameObject.LocalPosition.X, MaxY, 0);
        }
    }

    // A damaged or edited save can hold a place off the floor; the item is set down at the nearest place on it.
    private void KeepOnFloor()
    {
        var at = GameObject.LocalPosition;
        var kept = InsideFloor(new Vector2(at.X, at.Y));
        if (kept.X != at.X || kept.Y != at.Y)
        {
            Log.Warn($"placed item {objId} at ({at.X}, {at.Y}) is off the floor; it stands at ({kept.X}, {kept.Y})");
            GameObject.LocalPosition = new Vector3(kept, 0);
        }
    }

    // The same limits applied while following, so the finger never pulls an item off the floor in between.
    private static Vector2 InsideFloor(Vector2 at) => new(Math.Clamp(at.X, MinX, MaxX), Math.Clamp(at.Y, MinY, MaxY));

    // The bowl shows the food it holds; a meal that ends empties it, and an emptying request does the same.
    private void ServeFood()
    {
        if (foodDeleteChk)
        {
            foodDeleteChk = false;
            BowlFood.Eaten(objId);
        }

        if (foodBatchChk)
        {
            foodBatchChk = false;
            if (BowlFood.FoodFor(objId) is { } food)
            {
                foodName = food.m_nName;
            }
        }

        var holds = BowlFood.Holds(objId);
        foodBatchChk2 = holds;
        if (!holds && foodName.Length > 0)
        {
            foodName = "";
        }

        if (m_foodSpr is not null)
        {
            var shown = holds ? (foodName.Length > 0 ? foodName : HamHouseMgr.itemName) : " ";
            if (m_foodSpr.SpriteName != shown)
            {
                m_foodSpr.SpriteName = shown;
                m_foodSpr.AutoSize = true;
            }
        }
    }
}
