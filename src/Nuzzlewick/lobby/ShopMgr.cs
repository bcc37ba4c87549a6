using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Lobby;

// The lobby's shop popup, opened and closed by the lobby's shop button; its free reward comes with the adverts.
public sealed class ShopMgr : Component
{
    public static bool shopPopOpenChk;
    public static bool shopPopCloseChk;

    public GameObject? _shopPop;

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
    }

    public void BuyPopClose()
    {
        InGameMgr.menuChk = 0;
        _shopPop?.SetActive(false);
        InGameMgr.blackPanCloseChk = true;
    }
}
