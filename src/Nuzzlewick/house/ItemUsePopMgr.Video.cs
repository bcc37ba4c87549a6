using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// A food paid for by watching a video says so on its button: a "▶ 1" plate beside "Buy" reads as a price.
public sealed partial class ItemUsePopMgr
{
    public GameObject? _foodPricePlate;
    public GameObject? _foodBuyButton;
    public Label? _foodBuyCaption;
    public GameObject? _foodVideoIcon;

    // The buy button's place and size with the price plate beside it, kept to put it back for a paid food.
    public Vector3 FoodBuyAt;
    public Vector2 FoodBuySize;

    // The video button fills the row the plate and the buy button share.
    public Vector2 FoodWatchSize;

    private void ShowFoodPayment(ItemInfo food)
    {
        var video = food.m_nAction == Video;
        _foodPricePlate?.SetActive(!video);
        _foodVideoIcon?.SetActive(video);
        if (_foodBuyButton is not null)
        {
            _foodBuyButton.LocalPosition = video ? Vector3.Zero : FoodBuyAt;
            if (_foodBuyButton.GetComponent<Sprite>() is { } pill)
            {
                pill.Size = video ? FoodWatchSize : FoodBuySize;
            }
        }

        PopupFields.SetKey(_foodBuyCaption, video ? "btn_watch" : "btn_buy");
        if (_foodBuyCaption is not null)
        {
            // The caption keeps to the right of the video icon, and centred without it.
            _foodBuyCaption.GameObject.LocalPosition = new Vector3(video ? 26 : 0, 3, 0);
            _foodBuyCaption.MaxWidth = video ? FoodWatchSize.X - 90 : FoodBuySize.X - 24;
        }
    }
}
