using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// The placed items' part of the house walk: places a toy and drags it across the room, places a bowl and fills it,
// opens the toy's info, then buys the second house, moves back home and on to the new house again. The house's
// list entries are picked the way their tap does it; the popups that follow are pressed through the finger.
internal static class HouseItemSmokeSteps
{
    private const int ItemList = 1;
    private const int FoodList = 3;
    private const int HouseList = 4;
    private const string ToyName = "SmokeToy";

    public static IEnumerable<LobbySmokeSteps.Step> Steps(World w, SmokeFinger finger)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;
        ItemInfo Item(string name) => GM.item_DB.Values.First(i => i.m_nName == name);
        ItemObjScript? Placed(string name) => HamHouseMgr.batch_Items.LastOrDefault(i => !i.GameObject.IsDestroyed && i.m_Item?.m_nName == name);

        yield return new LobbySmokeSteps.Step("house_item_pick", () => w.CurrentScreen == 3, 1.0, () => finger.Do(() =>
        {
            // Not a player's doing: the walk owns both items whatever the gacha gave, and brings the house's price.
            Item("toy_2_1").m_nAmount = 1;
            Item("bowl_2_2").m_nAmount = 1;
            GM.coinCount = Math.Max(GM.coinCount, 30_000);
            Pick(w, ItemList, Item("toy_2_1"));
        }));
        yield return new LobbySmokeSteps.Step("house_item_use", () => Shown(HouseItemPopups.PlaceName), 0.4, () => tap(HouseItemPopups.PlaceName));
        yield return new LobbySmokeSteps.Step("house_item_placed", () => Placed("toy_2_1") is not null && !Shown(HouseItemPopups.ItemUseName), 0.4, () =>
        {
            var toy = Placed("toy_2_1")!;
            DragAcross(w, finger, toy.GameObject.WorldPosition, new Vector2(220, 180), holdFrames: 20);
        });
        yield return new LobbySmokeSteps.Step("house_item_dropped", () => Placed("toy_2_1") is { dargStartChk: false } toy && toy.GameObject.LocalPosition.X > 200, 0.5, () =>
            finger.Do(() => Pick(w, ItemList, Item("bowl_2_2"))));
        yield return new LobbySmokeSteps.Step("house_bowl_use", () => Shown(HouseItemPopups.PlaceName), 0.3, () => tap(HouseItemPopups.PlaceName));
        yield return new LobbySmokeSteps.Step("house_bowl_placed", () => Placed("bowl_2_2") is not null && !Shown(HouseItemPopups.ItemUseName), 0.3, () =>
            finger.Do(() => Pick(w, FoodList, Item("food_1"))));
        yield return new LobbySmokeSteps.Step("house_food_video", () => Shown(HouseItemPopups.BuyFoodName + "VideoIcon"), 0.4, () =>
            finger.Do(() => Pick(w, FoodList, Item("food_2"))));
        yield return new LobbySmokeSteps.Step("house_food_use", () => Shown(HouseItemPopups.BuyFoodName), 0.4, () => tap(HouseItemPopups.BuyFoodName));
        yield return new LobbySmokeSteps.Step("house_food_bought", () => Shown(HouseItemPopups.SuccessName), 0.3, () => { });
        yield return new LobbySmokeSteps.Step("house_bowls_filled", () => !Shown(HouseItemPopups.SuccessName) && Placed("bowl_2_2")?.foodBatchChk2 == true, 0.4, () =>
        {
            // Not a player's doing: the toy gets a name of its own so the finger finds it among the placed items.
            finger.Do(() => Placed("toy_2_1")!.GameObject.Name = ToyName);
            tap(ToyName);
        });
        yield return new LobbySmokeSteps.Step("house_item_info", () => Shown(HouseItemPopups.InfoPopName), 0.4, () =>
        {
            tap(HouseItemPopups.InfoPopName + "Close");
            finger.Do(() => Pick(w, HouseList, Item("house_2")));
        });
        yield return new LobbySmokeSteps.Step("house_house_buy", () => Shown(HouseItemPopups.BuyHouseName), 0.4, () => tap(HouseItemPopups.BuyHouseName));
        yield return new LobbySmokeSteps.Step("house_house_buy_ask", () => Shown(HouseItemPopups.BuyAskName), 0.4, () => tap(HouseItemPopups.BuyAskName + "Yes"));
        yield return new LobbySmokeSteps.Step("house_house_bought", () => GM.houseNum == 2 && Shown(HouseItemPopups.SuccessName), 0.5, () => { });
        yield return new LobbySmokeSteps.Step("house_new_room", () => !Shown(HouseItemPopups.SuccessName), 0.5, () =>
            finger.Do(() => Pick(w, HouseList, Item("house_1"))));
        yield return new LobbySmokeSteps.Step("house_house_move", () => Shown(HouseItemPopups.MoveHouseName), 0.4, () => tap(HouseItemPopups.MoveHouseName));
        yield return new LobbySmokeSteps.Step("house_home_again", () => GM.houseNum == 1 && !Shown(HouseItemPopups.HouseUseName), 0.6, () =>
            finger.Do(() => Pick(w, HouseList, Item("house_2"))));
        yield return new LobbySmokeSteps.Step("house_house_switch", () => Shown(HouseItemPopups.MoveHouseName), 0.4, () => tap(HouseItemPopups.MoveHouseName));
        yield return new LobbySmokeSteps.Step("house_switched", () => GM.houseNum == 2 && !Shown(HouseItemPopups.HouseUseName), 0.6, () => { });
    }

    // A list entry's tap, as the entry does it, after its list's button chose the list; then the popup the house
    // shows for it.
    private static void Pick(World w, int list, ItemInfo entry)
    {
        HamHouseMgr.popItemTypeChk = list;
        var tapped = w.Create("SmokeEntry").AddComponent<ItemScript>();
        tapped.SetInfo(entry);
        tapped.OnClick();
        w.Destroy(tapped.GameObject);
        HamHouseMgr.itemPopOpenChk = false;
        HamHouseMgr.housePopOpenChk = false;
        var house = w.FindComponents<HamHouseMgr>().FirstOrDefault();
        (list == HouseList ? house?._houseUsePop : house?._itemUsePop)?.SetActive(true);
    }

    // The finger has no drag of its own: the pointer is held down and moved a little every frame, as a mouse does,
    // and held still at the end for a moment before it lets go.
    private static void DragAcross(World w, SmokeFinger finger, Vector2 from, Vector2 to, int holdFrames)
    {
        const int Frames = 30;
        for (var k = 0; k <= Frames; k++)
        {
            var at = Vector2.Lerp(from, to, k / (float)Frames);
            finger.Do(() => w.Pointer.Set(at, true));
        }

        for (var k = 0; k < holdFrames; k++)
        {
            finger.Do(() => w.Pointer.Set(to, true));
        }

        finger.Do(() => w.Pointer.Set(to, false));
    }
}
