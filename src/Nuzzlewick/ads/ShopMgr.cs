using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Ads;

// The lobby's shop popup: opened and closed on the lobby's requests, with the free-reward button that pays five
// rubies for a watched video and then rests for five minutes, counting down on the button.
public sealed class ShopMgr : Component
{
    public const string ReadyKey = "adsview";
    public const float RestSeconds = 300;

    public static bool shopPopOpenChk;
    public static bool shopPopCloseChk;

    public GameObject? _shopPop;
    public Label? _adsResetText;

    // The button's picture, greyed while it rests so the player sees why a press does nothing.
    public Sprite? _adsBtnSpr;

    // What the lobby does when the shop's own close button shuts it: its menu state back to 0, the dimming panel
    // asked to hide.
    public Action? lobbyShopClosed;

    protected override void Start()
    {
        shopPopOpenChk = false;
        shopPopCloseChk = false;
    }

    protected override void Update()
    {
        if (shopPopOpenChk)
        {
            shopPopOpenChk = false;
            _shopPop?.SetActive(true);
        }

        if (shopPopCloseChk)
        {
            shopPopCloseChk = false;
            _shopPop?.SetActive(false);
        }

        CountDown();
    }

    public void RewardAds()
    {
        if (GM.adsResetCount > 0)
        {
            return;
        }

        GM.adsResetCount = 0;
        GM.googleAdsType = 1;
        GoogleAds.googleRewardVideoShow = true;
    }

    public void BuyPopClose()
    {
        _shopPop?.SetActive(false);
        lobbyShopClosed?.Invoke();
    }

    // Minutes and seconds of the rest; whole hours are not shown.
    internal static string RestText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2} : {1:D2}", seconds / 60 % 60, seconds % 60);

    private void CountDown()
    {
        var c = GM.adsResetCount;
        if (c <= 0)
        {
            ShowReady();
            return;
        }

        // The rest is counted by the game state in every screen; the shop only shows it.
        SetText(RestText((int)c));
    }

    private void ShowReady()
    {
        if (_adsResetText is not null)
        {
            _adsResetText.Key = ReadyKey;
        }

        if (_adsBtnSpr is not null)
        {
            _adsBtnSpr.Tint = SKColors.White;
        }
    }

    private void SetText(string text)
    {
        if (_adsResetText is not null)
        {
            _adsResetText.Text = text;
        }

        if (_adsBtnSpr is not null)
        {
            _adsBtnSpr.Tint = new SKColor(205, 198, 204);
        }
    }
}
