using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The stats panel of the hamster list's use popup: picture, name, level, the three needs and satiety of the picked
// hamster, and taking that hamster out of the house.
public sealed class HamBatchPopMgr : Component
{
    public static bool infoSetChange;

    public int hamId;
    public GameObject? _infoPop;
    public Sprite? icon;
    public Label? _nameText;
    public Label? _lv;
    public ProgressBar? _healthbar;
    public ProgressBar? _cheerbar;
    public ProgressBar? _theethbar;
    public ProgressBar? _satietybar;
    public Label? _healthLV;
    public Label? _cheerLv;
    public Label? _theethLv;
    public Label? _healthNum;
    public Label? _cheerNum;
    public Label? _theethNum;
    public Label? _satietyNum;

    private HamNeedRow? _health;
    private HamNeedRow? _cheer;
    private HamNeedRow? _teeth;

    // The panel's component sits in the use popup, so it first runs in the frame the popup opens, with the
    // request of that tap waiting: the request is cleared when the panel is built, not at that first frame.
    protected override void Start()
    {
        _health = new HamNeedRow(_healthLV, _healthbar, _healthNum);
        _cheer = new HamNeedRow(_cheerLv, _cheerbar, _cheerNum);
        _teeth = new HamNeedRow(_theethLv, _theethbar, _theethNum);
    }

    protected override void Update()
    {
        if (infoSetChange)
        {
            Refresh();
        }

        if (!GM.Ham_DB.TryGetValue(hamId, out var ham))
        {
            return;
        }

        _health?.Draw(ham.m_nhealth_lv, ham.m_nhealth_num);
        _cheer?.Draw(ham.m_ncheer_lv, ham.m_ncheer_num);
        _teeth?.Draw(ham.m_ntheeth_lv, ham.m_ntheeth_num);
    }

    public void PopClose()
    {
        _infoPop?.SetActive(false);
        InGameMgr.menuChk = LobbyMenu.None;
    }

    // Takes the picked hamster out at once, whatever it is doing; its record keeps its time and last item.
    public void RemoveHamster()
    {
        // Only a hamster of the shown house was in its count.
        var shown = false;
        if (GM.Ham_DB.TryGetValue(hamId, out var ham))
        {
            shown = ham.m_nHouse == GM.houseNum;
            ham.m_nHouse = 0;
        }

        if (shown && HamHouseMgr.inHouseHamNum > 0)
        {
            HamHouseMgr.inHouseHamNum -= 1;
        }

        HouseHamRemoval.Remove(World, hamId);
        _infoPop?.SetActive(false);
        InGameMgr.menuChk = LobbyMenu.None;
        GMDBMgr.saveData = true;
    }

    private void Refresh()
    {
        infoSetChange = false;
        if (!GM.Ham_DB.TryGetValue(HamHouseMgr.itemId, out var ham))
        {
            return;
        }

        hamId = ham.m_nID;
        _infoPop?.SetActive(true);
        if (_lv is { } lv)
        {
            lv.Text = ham.m_nlv >= 6 ? "MAX" : NumberText.Whole(ham.m_nlv);
        }

        if (icon is { } picture)
        {
            picture.SpriteName = ham.m_nName + "_idle";
        }

        if (_nameText is { } name)
        {
            name.Key = ham.m_nName;
        }

        if (_satietybar is { } bar)
        {
            bar.Value = ham.m_nsatiety / 100f;
        }

        if (_satietyNum is { } number)
        {
            number.Text = NumberText.OutOf(ham.m_nsatiety, 100);
        }

        _health?.Forget();
        _cheer?.Forget();
        _teeth?.Forget();
    }
}
