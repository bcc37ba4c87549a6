using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using SkiaSharp;

namespace Nuzzlewick.Lobby;

// The union: for rubies the player calls one of the rare hamsters that no cell hatches. Nine times in ten it
// comes; a hamster already owned pays coins instead. The popup opens from the lobby's union button.
public sealed class UnionPopMgr : Component
{
    public const int UnionPrice = 100;
    public const int OwnedCoins = 1000;
    public const int SuccessChance = 90;
    private const float NoRubySeconds = 1f;

    public static bool unionChk;
    public static int succesHamid;
    public static string hamName = "";

    // The lobby's requests: open and close the union popup.
    public static bool unionOpenChk;
    public static bool unionCloseChk;

    public GameObject? _unionPop;
    public GameObject? _succesPopObj;
    public GameObject? _failPopObj;
    public GameObject? _resuccesPopObj;
    public GameObject? _noRubyPop;
    public Sprite? newHamSpr;
    public Label? _nameTextObj;
    public Label? _ownedText;
    public Sprite? _pickSpr;

    protected override void Start()
    {
        unionChk = false;
        unionOpenChk = false;
        unionCloseChk = false;
    }

    protected override void Update()
    {
        if (unionOpenChk)
        {
            unionOpenChk = false;
            UnionPopOpen();
        }

        if (unionCloseChk)
        {
            unionCloseChk = false;
            UnionPopClose();
        }

        if (unionChk)
        {
            unionChk = false;
            UnionIng();
        }
    }

    public void UnionPopOpen()
    {
        PopClose();
        _unionPop?.SetActive(true);
        ShowPick();
    }

    // The union button of the popup: pays and asks for the union of the hamster the union would pick now.
    public void UnionAsk()
    {
        if (ResultShowing)
        {
            return;
        }

        var pick = ChooseHamster();
        if (pick is null)
        {
            Log.Warn("union refused: the hamster data holds no hamster outside the cells' results");
            return;
        }

        if (GM.rubyCount < UnionPrice)
        {
            _noRubyPop?.SetActive(true);
            EftSoundMgr.refuseSound = true;
            Invoke(NoRubyPopClose, NoRubySeconds);
            return;
        }

        GM.rubyCount -= UnionPrice;
        succesHamid = pick.m_nID;
        hamName = pick.m_nName;
        unionChk = true;
    }

    public void UnionIng()
    {
        // Whatever the union gives, the rubies it took and the result reach the store file together.
        GMDBMgr.saveAllData = true;
        if (Rng.Range(0, 100) >= SuccessChance)
        {
            _succesPopObj?.SetActive(false);
            _failPopObj?.SetActive(true);
            return;
        }

        if (GM.Ham_DB.TryGetValue(succesHamid, out var ham) && ham.m_nAmount != 0)
        {
            _succesPopObj?.SetActive(false);
            _failPopObj?.SetActive(false);
            _resuccesPopObj?.SetActive(true);
            if (_ownedText is not null)
            {
                var pattern = Localization.Text("union_owned");
                _ownedText.Text = pattern.Contains("{0}", StringComparison.Ordinal)
                    ? string.Format(CultureInfo.InvariantCulture, pattern, NumberText.Whole(OwnedCoins))
                    : pattern;
            }

            GM.coinCount = Counters.Add(GM.coinCount, OwnedCoins);
            return;
        }

        _succesPopObj?.SetActive(true);
        _failPopObj?.SetActive(false);
        _resuccesPopObj?.SetActive(false);
        if (_nameTextObj is not null)
        {
            _nameTextObj.Key = hamName;
        }

        if (newHamSpr is not null)
        {
            newHamSpr.SpriteName = hamName + "_idle";
            newHamSpr.SizeToPicture();
        }

        if (ham is not null)
        {
            ham.m_nAmount = 1;
        }
    }

    public void PopClose()
    {
        _resuccesPopObj?.SetActive(false);
        _succesPopObj?.SetActive(false);
        _failPopObj?.SetActive(false);
        ShowPick();
    }

    public void UnionPopClose()
    {
        PopClose();
        _unionPop?.SetActive(false);

        // The shortage notice belongs to this popup and goes with it.
        CancelInvoke(NoRubyPopClose);
        NoRubyPopClose();
        InGameMgr.menuChk = LobbyMenu.None;
        InGameMgr.blackPanCloseChk = true;
    }

    public void NoRubyPopClose() => _noRubyPop?.SetActive(false);

    // The union's pool is the hamsters no cell hatches; it calls the lowest-numbered one not owned yet, and once
    // all are owned any of them (which then pays coins).
    public static HamInfo? ChooseHamster()
    {
        var pool = Pool();
        var next = pool.Find(h => h.m_nAmount == 0);
        if (next is not null || pool.Count == 0)
        {
            return next;
        }

        return pool[Rng.Range(0, pool.Count)];
    }

    // The hamsters no cell kind hatches (a coin kind its first result, any other kind either), by number.
    public static List<HamInfo> Pool()
    {
        var hatched = new HashSet<int>();
        foreach (var kind in GM.Cell_DB.Values)
        {
            hatched.Add(kind.m_nResult1);
            if (kind.m_nType != 1)
            {
                hatched.Add(kind.m_nResult2);
            }
        }

        var pool = new List<HamInfo>();
        for (var k = 0; k < GM.Ham_DB.Count; k++)
        {
            if (GM.Ham_DB.TryGetValue(k, out var ham) && !hatched.Contains(k + 1))
            {
                pool.Add(ham);
            }
        }

        return pool;
    }

    private bool ResultShowing =>
        (_succesPopObj?.ActiveSelf ?? false) || (_failPopObj?.ActiveSelf ?? false) || (_resuccesPopObj?.ActiveSelf ?? false);

    // The hamster waiting to be called shows as a silhouette until it is owned.
    private void ShowPick()
    {
        if (_pickSpr is null)
        {
            return;
        }

        var next = FirstUnowned();
        _pickSpr.GameObject.SetActive(next is not null);
        if (next is not null)
        {
            _pickSpr.SpriteName = next.m_nName + "_idle";
            _pickSpr.SizeToPicture();
            _pickSpr.Tint = SKColors.Black;
        }
    }

    private static HamInfo? FirstUnowned() => Pool().Find(h => h.m_nAmount == 0);
}
