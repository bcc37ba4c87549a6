using System.Numerics;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// The eight list buttons, the gacha button and the list's own buttons. The five item list buttons bob while their
// list is open and rest at fixed heights otherwise; food, houses and hamsters have no animation of their own.
public sealed partial class HamHouseMgr
{
    public const float FuniRestY = 50;
    public const float WheelRestY = 50;
    public const float BowlRestY = 45;
    public const float ToyRestY = 45;
    public const float DentalRestY = 40;

    public void FuniBtn() => ItemListButton(HouseItemMenu.Furniture);

    public void WheelBtn() => ItemListButton(HouseItemMenu.Wheel);

    public void BowlBtn() => ItemListButton(HouseItemMenu.Bowl);

    public void ToyBtn() => ItemListButton(HouseItemMenu.Toy);

    public void DantalBtn() => ItemListButton(HouseItemMenu.Dental);

    public void FoodBtn()
    {
        if (itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        itemChk = HouseItemMenu.Food;
        BtnReset();
        popItemTypeChk = 3;
        BtnPress();
        _houseUsePop?.SetActive(false);
        _hamUsePop?.SetActive(false);
    }

    public void HouseBtn()
    {
        if (itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        itemChk = HouseItemMenu.House;
        _hamUsePop?.SetActive(false);
        _itemUsePop?.SetActive(false);
        popItemTypeChk = 4;
        BtnReset();
        BtnPress();
    }

    public void HamBtn()
    {
        if (itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        itemChk = HouseItemMenu.Hamster;
        _itemUsePop?.SetActive(false);
        _houseUsePop?.SetActive(false);
        popItemTypeChk = 2;
        BtnReset();
        BtnPress();
    }

    public void GotchaBtn()
    {
        if (itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        itemChk = HouseItemMenu.Gacha;
        menuChk2 = HouseMenu.Gacha;
        _gachaPopObj?.SetActive(true);
        BtnReset();
    }

    // The list's close button hides the list only: the open kind and itemChk stay, so the next press of the same
    // button runs the closing branch and shows nothing.
    public void HomeBtn()
    {
        _itemObjPoolObj?.SetActive(false);
        _arrowObj?.SetActive(false);
    }

    // The list's card takes taps that miss its entries, so nothing in the room behind it is pressed by accident.
    public void InvenBtn()
    {
    }

    // Opens the list of the kind in itemChk, or closes it when that list is already open.
    public void BtnPress()
    {
        if (itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        if (itemChk == btnChk)
        {
            if (ButtonOf(itemChk) is { } pressed)
            {
                Rest(pressed, itemChk);
            }

            HideList();
            btnChk = 0;
            return;
        }

        _itemObjPoolObj?.SetActive(true);
        _arrowObj?.SetActive(false);
        _noitemPop?.SetActive(true);
        btnChk = itemChk;
        InvenRefresh();

        if (ButtonOf(itemChk) is not { } open)
        {
            return;
        }

        foreach (var kind in ItemListKinds)
        {
            if (kind == itemChk)
            {
                open.Enabled = true;
            }
            else if (ButtonOf(kind) is { } other)
            {
                Rest(other, kind);
            }
        }
    }

    // Every item list button stops and goes back to its rest height.
    public void BtnReset()
    {
        foreach (var kind in ItemListKinds)
        {
            if (ButtonOf(kind) is { } button)
            {
                Rest(button, kind);
            }
        }
    }

    public static float RestY(int kind) => kind switch
    {
        HouseItemMenu.Furniture => FuniRestY,
        HouseItemMenu.Wheel => WheelRestY,
        HouseItemMenu.Bowl => BowlRestY,
        HouseItemMenu.Toy => ToyRestY,
        _ => DentalRestY,
    };

    private static readonly int[] ItemListKinds =
    {
        HouseItemMenu.Furniture, HouseItemMenu.Wheel, HouseItemMenu.Bowl, HouseItemMenu.Toy, HouseItemMenu.Dental,
    };

    private void ItemListButton(int kind)
    {
        if (itemChk == HouseItemMenu.TapLock)
        {
            return;
        }

        itemChk = kind;
        BtnPress();
        _hamUsePop?.SetActive(false);
        _houseUsePop?.SetActive(false);
        popItemTypeChk = 1;
    }

    private Tween? ButtonOf(int kind) => kind switch
    {
        HouseItemMenu.Furniture => _funiBtn,
        HouseItemMenu.Wheel => _wheelBtn,
        HouseItemMenu.Bowl => _bowlBtn,
        HouseItemMenu.Toy => _toyBtn,
        HouseItemMenu.Dental => _dentalBtn,
        _ => null,
    };

    private static void Rest(Tween button, int kind)
    {
        button.Enabled = false;
        button.GameObject.LocalPosition = new Vector3(0, RestY(kind), 0);
    }

    private void HideList()
    {
        _itemObjPoolObj?.SetActive(false);
        _itemUsePop?.SetActive(false);
        _arrowObj?.SetActive(false);
        _hamUsePop?.SetActive(false);
        _houseUsePop?.SetActive(false);
    }
}
