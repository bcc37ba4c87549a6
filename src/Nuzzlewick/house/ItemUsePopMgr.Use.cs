using System.Numerics;
using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The use button: placing an item, asking the house to place a hamster, buying food for every placed bowl, and
// moving house, buying it first when it is not the player's yet.
public sealed partial class ItemUsePopMgr
{
    // The record types of food and of the houses, as the kind table names them.
    private static readonly int Food = ItemKinds.Food.FirstType;
    private static readonly int HouseKind = ItemKinds.House.FirstType;
    private const int Video = 0;
    private const int Coins = 1;
    private const int Rubies = 2;

    // A second press before the next refresh only saves again, so a quick double press places or pays once. A
    // house, or food costing more than a tenth of the purse, is asked about once more before anything is taken.
    public void ItemUse()
    {
        if (!BtnDubbleChk && !_askedToBuy && IsBigPurchase() && _buyAskPop is { } ask)
        {
            ask.SetActive(true);
            return;
        }

        if (!BtnDubbleChk)
        {
            switch (_shown.PopType)
            {
                case 1:
                case 3:
                    UseItem();
                    break;
                case 2:
                    // The house places the hamster this popup shows, whatever was tapped since.
                    HamHouseMgr.itemId = _shown.Id;
                    HamHouseMgr.hamUseChk = true;
                    break;
                case 4:
                    UseHouse();
                    break;
            }
        }

        BtnDubbleChk = true;
        GMDBMgr.saveData = true;
    }

    public void BuyAskYes()
    {
        _buyAskPop?.SetActive(false);
        _askedToBuy = true;
        ItemUse();
        _askedToBuy = false;
    }

    public void BuyAskNo() => _buyAskPop?.SetActive(false);

    // A purchase the player can pay for that is a house, or takes more than a tenth of the purse it comes from.
    private bool IsBigPurchase()
    {
        if (Record() is not { } goods || goods.m_nAction is not (Coins or Rubies))
        {
            return false;
        }

        var purse = goods.m_nAction == Rubies ? GM.rubyCount : GM.coinCount;
        var price = (int)goods.m_nPrice;
        return _shown.PopType switch
        {
            3 => goods.m_nType == Food && price <= purse && price * 10 > purse && EmptyBowls().Count > 0,
            4 => goods.m_nType == HouseKind && goods.m_nAmount == 0 && price <= purse,
            _ => false,
        };
    }

    public void GoogleAdsFoodReward()
    {
        if (Record() is not { } food || food.m_nType != Food)
        {
            Log.Warn($"food video reward: the selection {_shown.Id} is not food; nothing is filled");
            return;
        }

        FillBowls(food);
        GMDBMgr.saveData = true;
        ShowSuccess();
        HamHouseMgr.btnResetChk = true;
    }

    private void UseItem()
    {
        if (Record() is not { } record)
        {
            Log.Warn($"item use: no item with id {_shown.Id}");
            return;
        }

        switch (_shown.Type)
        {
            case var type when type == Food:
                BuyFood(record);
                break;
            case var type when ItemKinds.StandsInHouse(type):
                Place(record);
                break;
        }
    }

    // Food bought for coins or rubies needs a bowl that can take it, one that is empty and that no hamster eats
    // from: without one nothing is taken, and the notice says whether there is no bowl or no empty one. A video is
    // only shown when there is a bowl to fill, too.
    private void BuyFood(ItemInfo food)
    {
        if (EmptyBowls().Count == 0)
        {
            if (_noBowlText is not null)
            {
                _noBowlText.Key = PlacedBowls().Count == 0 ? "need_bowl" : "bowls_full";
            }

            ShowNotice(_noBowlPop, NoBowlPopClose);
            return;
        }

        if (food.m_nAction is not (Coins or Rubies))
        {
            GM.googleAdsType = 2;
            GoogleAds.googleRewardVideoShow = true;
            return;
        }

        if (!CanPay(food))
        {
            return;
        }

        FillBowls(food);
        if (food.m_nAction == Coins)
        {
            food.m_nHouse = GM.houseNum;
        }

        ShowSuccess();
        HamHouseMgr.btnResetChk = true;
        EftSoundMgr.setSound = true;
        Pay(food);
    }

    private void FillBowls(ItemInfo food)
    {
        var bowls = EmptyBowls();
        foreach (var bowl in bowls)
        {
            if (bowl.m_foodSpr is not null)
            {
                bowl.m_foodSpr.SpriteName = food.m_nName;
            }

            bowl.foodName = food.m_nName;
            bowl.foodBatchChk = true;
            bowl.foodNum = food.m_nValue;

            // The last bowl in the list sets the gain of the meals to come.
            HamHouseMgr.foodValue = food.m_nValue + (bowl.batchItemType - 30);
        }

        BowlFood.Fill(bowls.Select(b => b.objId), food.m_nID);
    }

    private void Place(ItemInfo record)
    {
        if (record.m_nHouse != 0)
        {
            if (record.m_nHouse == GM.houseNum)
            {
                HamHouseMgr.notItemChk = true;
            }
            else
            {
                HamHouseMgr.otherHouseChk = true;
            }

            return;
        }

        if (Template(_shown.Type) is not { } template || _itemBatchPool is null)
        {
            Log.Error($"item use: no template for kind {_shown.Type}");
            return;
        }

        var item = template(_itemBatchPool);
        item.GameObject.SetActive(true);
        item.m_Item = record;
        item.batchItemType = _shown.Type;
        item.objId = _shown.Id;
        if (item.m_sprIcon is not null)
        {
            item.m_sprIcon.SpriteName = _shown.Name;
        }

        // The item appears where its record says, kept on the floor.
        var x = Math.Clamp(record.m_nPotion_x, ItemObjScript.MinX, ItemObjScript.MaxX);
        var y = Math.Clamp(record.m_nPotion_y, ItemObjScript.MinY, ItemObjScript.MaxY);
        item.GameObject.LocalPosition = new Vector3(x, y, 0);
        item.ShowInHouse(true);
        HamHouseMgr.batch_Items.Add(item);
        record.m_nHouse = GM.houseNum;
        ShowSuccess();
        HamHouseMgr.btnResetChk = true;
        EftSoundMgr.setSound = true;
    }

    private void UseHouse()
    {
        if (Record() is not { } house || house.m_nType != HouseKind || house.m_nHouse < 1 || house.m_nHouse > SavedRange.Houses)
        {
            Log.Warn($"house use: the selection {_shown.Id} is not a house");
            return;
        }

        if (house.m_nAmount != 0)
        {
            GM.houseNum = house.m_nHouse;
            HamHouseMgr.batchItemCleanChk = true;
            HamHouseMgr.houseChangeChk = true;
            HouseMgr.bgChangeChk = true;
            EftSoundMgr.setSound = true;
            GM.timeSaveChk = true;
            SuccesPopClose();
            return;
        }

        // A house priced in videos has no way to be bought: the button does nothing for it.
        if (house.m_nAction is not (Coins or Rubies) || !CanPay(house))
        {
            return;
        }

        GM.houseNum = house.m_nHouse;
        HamHouseMgr.batchItemCleanChk = true;
        HouseMgr.bgChangeChk = true;
        ShowSuccess();
        house.m_nAmount = 1;
        EftSoundMgr.setSound = true;
        Pay(house);
    }

    private bool CanPay(ItemInfo goods)
    {
        // What is asked is what is shown and taken: the whole price.
        var purse = goods.m_nAction == Rubies ? GM.rubyCount : GM.coinCount;
        if ((int)goods.m_nPrice <= purse)
        {
            return true;
        }

        if (_nocoinText is not null)
        {
            _nocoinText.Key = goods.m_nAction == Rubies ? "noruby" : "nocoin";
        }

        ShowNotice(_nocoinPop, NoCoinPopClose);
        return false;
    }

    // The price, cut to a whole number, is taken once; the purse and what it bought reach the store in one flush.
    private static void Pay(ItemInfo goods)
    {
        var price = (int)goods.m_nPrice;
        if (goods.m_nAction == Rubies)
        {
            GM.rubyCount = Counters.Add(GM.rubyCount, -price);
        }
        else
        {
            GM.coinCount = Counters.Add(GM.coinCount, -price);
        }

        BowlFood.SaveWithPayment();
    }

    private void ShowSuccess()
    {
        _SuccesPop?.SetActive(true);
        CancelInvoke(SuccesPopClose);
        Invoke(SuccesPopClose, SuccessSeconds);
    }

    private void ShowNotice(GameObject? notice, Action close)
    {
        notice?.SetActive(true);
        CancelInvoke(close);
        Invoke(close, NoCoinSeconds);
    }

    private static List<ItemObjScript> PlacedBowls() =>
        HamHouseMgr.batch_Items.Where(i => !i.GameObject.IsDestroyed && ItemObjScript.IsBowl(i.batchItemType)).ToList();

    // The placed bowls food can go into: empty, and not in the middle of a meal.
    private static List<ItemObjScript> EmptyBowls() =>
        PlacedBowls().Where(b => !BowlFood.Holds(b.objId) && b.Occupant is null).ToList();

    private Func<GameObject, ItemObjScript>? Template(int type) => ItemKinds.KindOf(type) switch
    {
        ItemKind.Funi => _itemFuniObj,
        ItemKind.Wheel => _itemWheelObj,
        ItemKind.Bowl => _itemBowlObj,
        ItemKind.Toy => _itemToyObj,
        ItemKind.Dental => _itemDentalObj,
        _ => null,
    };
}
