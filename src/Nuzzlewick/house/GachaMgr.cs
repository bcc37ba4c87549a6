using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using SkiaSharp;

namespace Nuzzlewick.House;

// The house's gacha: a slot machine that draws a house item for coins, shows it with a marker when it is new,
// and once per paid draw throws the result away for a free second draw when the player watches a video. The
// draw itself and what it gives are in GachaMgr.Draw.cs.
public sealed partial class GachaMgr : Component
{
    public const int Price = 1000;
    public const float NoCoinSeconds = 1.5f;
    public const int RetryAdsType = 4;
    public const string Spinning = "ani";
    public const string Resting = "idle";

    // How the draw and close buttons look while the machine turns: greyed, so a press plainly does nothing.
    private static readonly SKColor InertTint = new(190, 182, 178);

    public static bool retryStart;
    public static bool gachaPopClose;

    // The popup, its draw button, the result with its picture, name, new-item marker and retry button, and the
    // shortage notice.
    public GameObject? gachaPopObj;
    public GameObject? _gachaBtn;
    public GameObject? SuccesPop;
    public Sprite? icon;
    public Label? _nameObj;
    public GameObject? newTextObj;
    public GameObject? _retryBtnObj;

    // Shown instead of the new-item marker when the prize was the player's already.
    public GameObject? _ownedObj;
    public GameObject? nomoneyPop;

    // The machine's animation, its close cross, and the reel faces that stop on the drawn item.
    public Animator? _gachaAni;
    public GameObject? _popCloseBtn;
    public List<Sprite> ReelFaces = new();

    public int ResultNum;
    public bool btnChk;
    public bool succesPopOpenChk;
    public bool retryChk;

    // The machine is turning: a paid or free draw is on its way to its result.
    private bool _spinning;

    // The video retry of this paid draw has been used.
    private bool _retried;

    // What the shown result's record held before this draw gave it, to know whether it is new and to give it
    // back when a retry throws it away.
    private int _amountBefore;

    public bool IsSpinning => _spinning;

    protected override void Start()
    {
        retryStart = false;
        gachaPopClose = false;
        retryChk = false;
        succesPopOpenChk = false;
        btnChk = false;
        SetSpin(false);
    }

    protected override void Update()
    {
        if (gachaPopClose)
        {
            gachaPopClose = false;
            PopClose();
        }

        if (retryStart)
        {
            retryStart = false;
            GachaRetry();
        }
    }

    // The draw button.
    public void GachaBtn1()
    {
        if (succesPopOpenChk || btnChk)
        {
            return;
        }

        if (PermittedKeys().Count == 0)
        {
            Log.Error("gacha draw refused before paying: the item data holds no item the gacha may give (every item is food, a house or of kind 8 or 40)");
            return;
        }

        if (GM.coinCount < Price)
        {
            nomoneyPop?.SetActive(true);
            EftSoundMgr.refuseSound = true;
            CancelInvoke(NoCoinPopClose);
            Invoke(NoCoinPopClose, NoCoinSeconds);
            return;
        }

        GM.coinCount -= Price;
        btnChk = true;
        Draw();
    }

    // The spin's end: the result the payment already drew comes out.
    public void GachaAniEnd()
    {
        if (!_spinning)
        {
            return;
        }

        _spinning = false;
        ResultPopOpen();
    }

    public void ResultPopOpen()
    {
        EftSoundMgr.getSound = true;
        _gachaBtn?.SetActive(false);
        if (retryChk)
        {
            _retryBtnObj?.SetActive(false);
        }
        else
        {
            _retryBtnObj?.SetActive(true);
            retryChk = true;
        }

        SetSpin(false);
        SuccesPop?.SetActive(true);
        succesPopOpenChk = true;
        if (_amountBefore == 0)
        {
            newTextObj?.SetActive(true);
        }
        else if (_amountBefore == 1)
        {
            newTextObj?.SetActive(false);
        }

        _ownedObj?.SetActive(_amountBefore != 0);

        var name = Result?.m_nName ?? "";
        if (icon is not null)
        {
            icon.SpriteName = name;
            icon.SizeToPicture();
        }

        if (_nameObj is not null)
        {
            _nameObj.Key = name;
        }

        GMDBMgr.saveData = true;
        HamHouseMgr.menuChk2 = HouseMenu.GachaResult;
    }

    // Take the result.
    public void ItemGetBtn()
    {
        if (!succesPopOpenChk || _spinning)
        {
            return;
        }

        SuccesPop?.SetActive(false);
        succesPopOpenChk = false;
        _retryBtnObj?.SetActive(false);
        _gachaBtn?.SetActive(true);
        retryChk = false;
        _retried = false;
        HamHouseMgr.menuChk2 = HouseMenu.Gacha;
        Take();
        btnChk = false;
    }

    // The retry button: the free draw starts only when the video pays its reward.
    public void AdsRetry()
    {
        if (!succesPopOpenChk || _retried || _spinning)
        {
            return;
        }

        GM.googleAdsType = RetryAdsType;
        GoogleAds.googleRewardVideoShow = true;
    }

    public void GachaRetry()
    {
        if (!succesPopOpenChk || !btnChk || _retried || _spinning)
        {
            Log.Info("a gacha retry was paid with no result of a paid draw waiting for it; nothing is drawn again");
            return;
        }

        _retried = true;

        // The first result is thrown away: its record goes back to what it was before this draw.
        if (Result is { } first)
        {
            first.m_nAmount = _amountBefore;
        }

        SuccesPop?.SetActive(false);
        Draw();
    }

    // A paid result is never left untaken behind a closed result popup: closing the result takes it. No control
    // of the popup is bound to this; taking and the gacha's own close are the ways out.
    public void SuccesPopClose() => ItemGetBtn();

    // Close the gacha; a result showing is taken. The machine finishes its turn first, so a draw is always seen.
    public void PopClose()
    {
        if (_spinning)
        {
            return;
        }

        if (HamHouseMgr.menuChk2 == HouseMenu.GachaResult && succesPopOpenChk)
        {
            Take();
        }

        gachaPopObj?.SetActive(false);
        SuccesPop?.SetActive(false);
        _gachaBtn?.SetActive(true);
        HamHouseMgr.menuChk2 = HouseMenu.None;
        btnChk = false;
        retryChk = false;
        succesPopOpenChk = false;
        _retried = false;

        // The shortage notice belongs to the popup and goes with it.
        CancelInvoke(NoCoinPopClose);
        NoCoinPopClose();
    }

    public void NoCoinPopClose() => nomoneyPop?.SetActive(false);

    private void SetSpin(bool on)
    {
        _spinning = on;
        _gachaAni?.SetBool(Spinning, on);
        _gachaAni?.SetBool(Resting, !on);
        Inert(_gachaBtn, on);
        Inert(_popCloseBtn, on);
    }

    private static void Inert(GameObject? button, bool inert)
    {
        if (button is null)
        {
            return;
        }

        if (button.GetComponent<Button>() is { } press)
        {
            press.Interactable = !inert;
        }

        if (button.GetComponent<Sprite>() is { } look)
        {
            look.Tint = inert ? InertTint : SKColors.White;
        }

        foreach (var caption in button.GetComponentsInChildren<Label>(true))
        {
            caption.Color = caption.Color.WithAlpha(inert ? (byte)150 : (byte)255);
        }
    }
}
