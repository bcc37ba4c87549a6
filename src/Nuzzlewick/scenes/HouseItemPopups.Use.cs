/*
 * Builds the three use cards for an item, a hamster and a house, plus the notices drawn over them,
 * and hands their live pieces to one shared ItemUsePopMgr. Create in the other half of the class
 * calls the card builders, then CreateNotices. Each builder gets its frame from UseCard and stores
 * the labels, pictures and button groups in the manager's fields. Taps on the action buttons go
 * back to the manager's ItemUse, whichever card they came from. The object names double as lookup
 * keys.
 */
using System.Numerics;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The three use popups of the house's lists and their notices. Each is a card over the upper half of the room with
// the list left free below it: tapping another entry of the list shows that entry in the same card.
internal static partial class HouseItemPopups
{
    public const string ItemUseName = "ItemUsePop";
    public const string HamUseName = "HamUsePop";
    public const string HouseUseName = "HouseUsePop";
    public const string PlaceName = "ItemUsePlace";
    public const string PlacedHereName = "ItemUseHere";
    public const string PlacedElsewhereName = "ItemUseElsewhere";
    public const string BuyFoodName = "ItemUseBuyFood";
    public const string HamPlaceName = "HamUsePlace";
    public const string BuyHouseName = "HouseUseBuy";
    public const string MoveHouseName = "HouseUseMove";
    public const string SuccessName = "ItemUseSuccess";
    public const string NoCoinName = "ItemUseNoCoin";
    public const string NoBowlName = "ItemUseNoBowl";
    public const string BuyAskName = "ItemUseBuyAsk";

    /// <summary>
    /// Depths are shared with the info popups, which stand at 330 with their warning at 360. The
    /// use cards go below those and the notices, at 420, above them all.
    /// </summary>
    private const int UseDepth = 320;
    private const int NoticeDepth = 420;
    /// <summary>
    /// The action buttons of all three cards are centred on this height, so alternatives occupy the
    /// same spot.
    /// </summary>
    private const float ButtonY = -250;

    private static readonly PopupLook UseLook = PopupLook.Lobby("ui_panel", new Vector2(620, 680), 190, new Vector2(272, 312));

    /// <summary>
    /// The popup is both kept in the manager and returned, because Create also stores it in the
    /// house manager.
    /// </summary>
    private static GameObject CreateItemUse(World world, GameObject root, ItemUsePopMgr use)
    {
        var card = UseCard(world, root, ItemUseName, "title_iteminfo", use, out var pop);
        use._itemUsePopObj = pop;
        use._itemTitle = card.FindChild(ItemUseName + "Title")?.GetComponent<Label>();
        use._id = Corner(world, card, "ItemUseId");
        // Corner places its label for the 760 high info card. This card is 680 high, so the number
        // is moved down to y 258, level with the name plate.
        use._id.GameObject.LocalPosition = new Vector3(-240, 258, 0);

        use._nameBG = Picture(world, card, "ItemUseNamePlate", "popup_2_1", 0, 258);
        use._nameBG.Size = new Vector2(360, 80);
        var (nameLeft, nameRight) = Nuzzlewick.Art.IconPainter.PlateTextSpan(1);
        // The name is centred in the free span of the plate, not on the plate itself: a span from
        // -100 to 140, for instance, would give x 20 and width 240.
        use._nameObj = ButtonCaption(Text(world, use._nameBG.GameObject, "ItemUseName", (nameLeft + nameRight) / 2, 2, 32, width: nameRight - nameLeft));
        use._nameObj.ShrinkToFit = true;
        use._nameObj.MinFontSize = 18;
        use._nameObj.MaxLines = 1;

        var icon = world.Create("ItemUseIcon", card);
        icon.LocalPosition = new Vector3(0, 128, 0);
        use._itemIcon = icon;
        Picture(world, icon, "ItemUseShelf", "ui_slot", 0, 0).Size = new Vector2(260, 170);
        use.Iconspr = Picture(world, icon, "ItemUsePicture", " ", 0, 0, new Vector2(230, 150));

        (use._valueTextObj, use.ObjValue) = Stat(world, card, "ItemUseValue", -190, -5, "stat1");
        // This group stays at the card's origin, so its stat carries the height -5 itself. The
        // time group below is moved to (190, -5) instead and its stat sits at zero. Both ways the
        // three plates line up at x -190, 0 and 190, and cost or time can be switched off as a
        // group.
        var ap = world.Create("ItemUseAp", card);
        use._apObj = ap;
        (_, use.actionValue) = Stat(world, ap, "ItemUseAction", 0, -5, "label_cost");
        var time = world.Create("ItemUseTime", card);
        time.LocalPosition = new Vector3(190, -5, 0);
        use._timeObj = time;
        (_, use._itemUseTime) = Stat(world, time, "ItemUseDuration", 0, 0, "label_time");
        use._ExpObj = Explanation(world, card, "ItemUseExp", -122);

        // These three buttons and the price group overlap, and nothing here hides any of them; the
        // manager holds each one so that it can choose which to show. All call the same ItemUse,
        // so the tap itself doesn't say which button was pressed.
        use._canBatBtnObj = PillButton(world, card, PlaceName, "ui_btn_pink", 0, ButtonY, new Vector2(260, 80), "btn_place", use.ItemUse);
        use._alreadyBatBtnObj = PillButton(world, card, PlacedHereName, "ui_btn_lilac", 0, ButtonY, new Vector2(400, 80), "item_here", use.ItemUse);
        use._alreadyhouseBtnObj = PillButton(world, card, PlacedElsewhereName, "ui_btn_blue", 0, ButtonY, new Vector2(400, 80), "item_elsewhere", use.ItemUse);
        use._foodBtnObj = PriceButton(world, card, BuyFoodName, use.ItemUse, out use.foodpriceIcon, out use._foodPrice);
        // Has to follow PriceButton, since it searches the group just stored in _foodBtnObj.
        WatchableFood(world, use);
        return pop;
    }

    // The hamster's own stats fill the card's middle; the hamster part of the house builds them.
    private static GameObject CreateHamUse(World world, GameObject root, ItemUsePopMgr use, out GameObject card)
    {
        // The inner card goes out to Create, which passes it on for the stats to be added; the
        // popup around it is the return value.
        card = UseCard(world, root, HamUseName, "title_haminfo", use, out var pop);
        use._hamBatchPop = pop;
        use._canBatHamObj = PillButton(world, card, HamPlaceName, "ui_btn_pink", 0, ButtonY, new Vector2(260, 80), "btn_place", use.ItemUse);
        use._alreadyInHouseHamObj = PillButton(world, card, "HamUseHere", "ui_btn_lilac", 0, ButtonY, new Vector2(400, 80), "item_here", use.ItemUse);
        use._alreadyOtherHouseHamObj = PillButton(world, card, "HamUseElsewhere", "ui_btn_blue", 0, ButtonY, new Vector2(400, 80), "item_elsewhere", use.ItemUse);
        return pop;
    }

    private static GameObject CreateHouseUse(World world, GameObject root, ItemUsePopMgr use)
    {
        var card = UseCard(world, root, HouseUseName, "title_house", use, out var pop);
        use._houseBatchPop = pop;
        Picture(world, card, "HouseUseShelf", "ui_slot", 0, 160).Size = new Vector2(250, 230);
        use.Iconspr_house = Picture(world, card, "HouseUsePicture", "house_1", 0, 160, new Vector2(200, 200));
        use._houseNameObj = Name(world, card, "HouseUseName", 10);
        (_, use.houseValue) = Stat(world, card, "HouseUseRoom", 0, -100, "label_room");

        use._houseBuyBtn = PriceButton(world, card, BuyHouseName, use.ItemUse, out use.housepriceIcon, out use._housePrice);
        // A plate with text rather than a button: it has no tap handler, and it covers the same
        // place as the buy group and the move button.
        var here = Picture(world, card, "HouseUseHere", "ui_slot", 0, ButtonY);
        here.Size = new Vector2(340, 84);
        Text(world, here.GameObject, "HouseUseHereText", 0, 2, 30, "house_here", width: 290).ShrinkToFit = true;
        use._sameHouse = here.GameObject;
        use._canHouseObj = PillButton(world, card, MoveHouseName, "ui_btn_mint", 0, ButtonY, new Vector2(300, 80), "house_go", use.ItemUse);
        return pop;
    }

    // The notices stand over the cards and close with them.
    private static void CreateNotices(World world, GameObject root, ItemUsePopMgr use)
    {
        (use._SuccesPop, _) = Notice(world, root, SuccessName, "placed_ok", NoticeDepth, NoticeLook.Bubble, 170);
        (use._nocoinPop, use._nocoinText) = Notice(world, root, NoCoinName, "nocoin", NoticeDepth, NoticeLook.Bubble, 170);
        // The answers go to BuyAskYes and BuyAskNo, not to ItemUse.
        use._buyAskPop = Question(world, root, BuyAskName, "buy_ask", NoticeDepth, QuestionLook.Small, use.BuyAskYes, use.BuyAskNo);
        (use._noBowlPop, use._noBowlText) = Notice(world, root, NoBowlName, "need_bowl", NoticeDepth, NoticeLook.Bubble, 170);
    }

    // A use card that leaves the list below it tappable: the card takes the taps that land on it, nothing else.
    private static GameObject UseCard(World world, GameObject root, string name, string titleKey, ItemUsePopMgr use, out GameObject pop)
    {
        (pop, var card) = Popup(world, root, name, UseDepth, UseLook, titleKey, use.ItemUsePopClose);
        // Changed after Popup has built the panel. All three cards pass through here, so a change
        // affects each of them.
        var panel = pop.GetComponent<Panel>()!;
        panel.Modal = false;
        panel.BackToScreen = false;
        return card;
    }

    // The food's buy button turns into a wide "Watch video" with the video icon for a food paid by a video.
    private static void WatchableFood(World world, ItemUsePopMgr use)
    {
        // The children are found by the names PriceButton builds from BuyFoodName. Renaming a
        // suffix there breaks the lookup here: a missing plate or caption leaves its field null,
        // while a missing button throws.
        var group = use._foodBtnObj!;
        use._foodPricePlate = group.FindChild(BuyFoodName + "PricePlate");
        var buy = group.FindChild(BuyFoodName)!;
        use._foodBuyButton = buy;
        use._foodBuyCaption = buy.FindChild(BuyFoodName + "Text")?.GetComponent<Label>();
        // The normal place and size are read from the finished button, before anything widens it,
        // so the manager can restore them after showing a video food.
        use.FoodBuyAt = buy.LocalPosition;
        use.FoodBuySize = buy.GetComponent<Sprite>()!.Size;
        use.FoodWatchSize = new Vector2(420, 80);
        // Placed for the 420 wide button, whose left edge is at -210. On the normal 200 wide
        // button, x -150 would lie outside the edge at -100, so the icon starts hidden.
        var icon = Picture(world, buy, BuyFoodName + "VideoIcon", "main_ui_ad", -150, 2, new Vector2(52, 52));
        use._foodVideoIcon = icon.GameObject;
        icon.GameObject.SetActive(false);
    }

    // The buy button with the price beside its caption.
    private static GameObject PriceButton(World world, GameObject card, string name, Action onTap, out Sprite? icon, out Label? price)
    {
        // Plate and button share one group, so both show and hide together. The plate spans -215
        // to -5 and the button 15 to 215, which leaves a gap of 20 and centres the pair on the
        // card.
        var group = world.Create(name + "Group", card);
        group.LocalPosition = new Vector3(0, ButtonY, 0);
        var plate = Picture(world, group, name + "PricePlate", "ui_slot", -110, 0);
        plate.Size = new Vector2(210, 80);
        price = Amount(world, plate.GameObject, name + "Price", "main_ui_1_2", 0, 2, 30, out var priceIcon);
        icon = priceIcon;
        PillButton(world, group, name, "ui_btn_pink", 115, 0, new Vector2(200, 80), "btn_buy", onTap);
        return group;
    }
}
