using System.Globalization;
using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// Runs the lobby: the four counters, the menu state that says which popup is open, the button row, the send, the
// way to the house, the quit dialog, the back key and the scan for newly reached endings.
public sealed class InGameMgr : Component
{
    /// <summary>
    /// The most cells the dish holds. Update enforces it, and CellLimitText repeats the number for
    /// display, so the two must change together.
    /// </summary>
    public const int CellLimit = 300;
    public const string CellLimitText = " / 300";

    private const float HouseSwitchDelay = 1f;
    private const float QuitDelay = 0.5f;

    // Which popup is open, one of LobbyMenu's values.
    public static int menuChk;
    /// <summary>
    /// Raised by CellSend to set off a send; sendAbleChk must have been raised before it, and each
    /// send uses that up.
    /// </summary>
    public static bool cellBoomChk;
    public static bool sendAbleChk;
    public static bool newOffChk;
    public static bool blackPanCloseChk;

    public Label? _cellCount;
    public Label? _hamsterCount;
    public Label? _coinCount;
    public Label? _rubyCount;
    public GameObject? _newIcon;
    public GameObject? _quitPop;
    public GameObject? _blackPan;

    /// <summary>
    /// Set by the first tap on the house button and not cleared until the next Start, so the move
    /// to the house is scheduled once.
    /// </summary>
    public bool menuBtnChk;

    private bool _entered;
    private bool _fromHouse;

    // The counters are written only when they change, so a steady lobby does not rebuild its texts every frame.
    private readonly int[] _shown = { -1, -1, -1, -1 };

    // The language each counter was written in: a new language groups its thousands its own way.
    private readonly int[] _shownLanguage = { -1, -1, -1, -1 };

    protected override void Start()
    {
        newOffChk = false;
        cellBoomChk = false;
        sendAbleChk = false;
        menuChk = LobbyMenu.None;
        menuBtnChk = false;
        // The house raises cellResetChk just before it loads the lobby, so here it tells where the
        // player came from. It is kept until the first Update picks the fade.
        _fromHouse = GM.cellResetChk;
        SoundMgr.robyBgmOn = true;
        GM.firstChk = true;
        DataManager.saveData = true;
    }

    protected override void Update()
    {
        // The lobby comes up out of the fade that left the previous screen: black from the house, white from the title.
        if (!_entered)
        {
            _entered = true;
            FadeEffect.fadeIn_black = _fromHouse;
            FadeEffect.fadeIn_white = !_fromHouse;
        }

        GM.cellCount = Math.Clamp(GM.cellCount, 0, CellLimit);
        ShowCounters();

        if (blackPanCloseChk)
        {
            blackPanCloseChk = false;
            BlackPanClose();
        }

        if (GM.cellCount == 0)
        {
            ScanEndings();
        }

        if (newOffChk)
        {
            newOffChk = false;
            _newIcon?.SetActive(false);
        }

        if (World.BackPressed)
        {
            BackKey();
        }
        else if (World.Keys.WasPressed(InputKey.Enter))
        {
            // Enter presses Send; the send itself checks that no popup is open.
            CellSend();
        }
    }

    /// <summary>
    /// Works only with no popup open and a send allowed. Clearing sendAbleChk makes a second tap do
    /// nothing until it is raised again.
    /// </summary>
    public void CellSend()
    {
        if (menuChk != LobbyMenu.None || !sendAbleChk)
        {
            return;
        }

        cellBoomChk = true;
        sendAbleChk = false;
        EftSoundMgr.sendSound = true;
    }

    /// <summary>
    /// Starts the fade and the preparations for the house, and leaves the actual change to
    /// HamHouseSceneScene one second later.
    /// </summary>
    public void HamHouseBtn()
    {
        if (menuChk != LobbyMenu.None || menuBtnChk)
        {
            return;
        }

        menuBtnChk = true;
        FadeEffect.fadeOut_black = true;
        House.HouseSprites.Prepare(World);
        Scenes.ScreenCode.House();
        DataManager.saveData = true;
        GM.timehamChk = true;
        Invoke(HamHouseSceneScene, HouseSwitchDelay);
    }

    public void AlbumBtn() => MenuButton(LobbyMenu.Album, () => AlbumPopMgr.albumOpenChk = true, () => AlbumPopMgr.albumCloseChk = true, false);

    public void ShopBtn() => MenuButton(LobbyMenu.Shop, () => ShopMgr.shopPopOpenChk = true, () => ShopMgr.shopPopCloseChk = true, true);

    public void EndBtn() => MenuButton(LobbyMenu.Endings, () => EndingPopMgr.endingOpenChk = true, () => EndingPopMgr.endingCloseChk = true, false);

    public void CellPopBtn() => MenuButton(LobbyMenu.CellShop, () => CellPopMgr.cellOpenChk = true, () => CellPopMgr.cellCloseChk = true, true);

    public void SettingBtn() => MenuButton(LobbyMenu.Settings, () => SettingMgr.setpopopen = true, () => SettingMgr.setpopClose = true, true);

    public void UnionBtn() => MenuButton(LobbyMenu.Union, () => UnionPopMgr.unionOpenChk = true, () => UnionPopMgr.unionCloseChk = true, true);

    /// <summary>
    /// Pays, stamps the time, raises the save flags and only then schedules the exit. The half
    /// second gives the components that read those flags time to act before the application is
    /// asked to quit.
    /// </summary>
    public void QuitYes()
    {
        _quitPop?.SetActive(false);

        // Hamsters still on their way count now, before the saves below write the counters.
        HamMgr.ArriveAll(World);
        GM.lastPlayTimeSecond = GM.EpochSeconds(UtcNow);
        Log.Info("quit at " + GM.lastPlayTimeSecond.ToString(CultureInfo.InvariantCulture));
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
        Invoke(QuitApp, QuitDelay);
    }

    public void QuitNo() => _quitPop?.SetActive(false);

    public void BlackPanClose() => _blackPan?.SetActive(false);

    // The hamsters still flying are paid before the dish is left behind, and saved with the house screen's start.
    public void HamHouseSceneScene()
    {
        HamMgr.ArriveAll(World);
        DataManager.saveData = true;
        World.LoadScreen(3);
    }

    public void QuitApp() => World.RequestQuit();

    /// <summary>
    /// Makes a button a toggle for its popup. A tap in the popup's own state closes it, a tap with
    /// nothing open opens it, and a tap in another state is ignored; with the purchase question
    /// open, the cell shop button therefore does nothing. dims says whether the dark panel goes
    /// with the popup.
    /// </summary>
    private void MenuButton(int state, Action open, Action close, bool dims)
    {
        if (menuChk == state)
        {
            menuChk = LobbyMenu.None;
            close();
            if (dims)
            {
                _blackPan?.SetActive(false);
            }
        }
        else if (menuChk == LobbyMenu.None)
        {
            open();
            menuChk = state;
            if (dims)
            {
                _blackPan?.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Marks the endings whose hamster count has been reached; with 100 needed, 99 is too few and
    /// 100 is enough. The scan repeats every frame while the dish is empty, so it must be harmless
    /// to repeat.
    /// </summary>
    private void ScanEndings()
    {
        for (var k = 0; k < GM.End_DB.Count; k++)
        {
            if (!GM.End_DB.TryGetValue(k, out var ending) || GM.hamCount < ending.m_nValue)
            {
                continue;
            }

            ending.m_nAmount = 1;
            // Only the step from 0 to 1 shows the new mark and asks for a save. Later scans find 1
            // or 2 and leave both alone.
            if (ending.m_nNew == 0)
            {
                ending.m_nNew = 1;
                _newIcon?.SetActive(true);
                GMDBMgr.saveData = true;
            }
        }
    }

    /// <summary>
    /// Steps back one level from the current state. The state is changed here at once, while the
    /// popup follows when its component reads the flag.
    /// </summary>
    private void BackKey()
    {
        switch (menuChk)
        {
            case LobbyMenu.None:
                _quitPop?.SetActive(true);
                break;
            case LobbyMenu.Album:
                menuChk = LobbyMenu.None;
                AlbumPopMgr.albumCloseChk = true;
                break;
            // A detail page returns to its list, not to the lobby, so only the detail is closed.
            // The purchase question below works the same way.
            case LobbyMenu.AlbumDetail:
                menuChk = LobbyMenu.Album;
                AlbumPopMgr.detailOffChk = true;
                break;
            case LobbyMenu.Shop:
                menuChk = LobbyMenu.None;
                ShopMgr.shopPopCloseChk = true;
                break;
            case LobbyMenu.Endings:
                menuChk = LobbyMenu.None;
                EndingPopMgr.endingCloseChk = true;
                break;
            case LobbyMenu.CellShop:
                menuChk = LobbyMenu.None;
                CellPopMgr.cellCloseChk = true;
                break;
            case LobbyMenu.CellShopConfirm:
                menuChk = LobbyMenu.CellShop;
                CellPopMgr.detailPopCloseChk = true;
                break;
            case LobbyMenu.Settings:
                menuChk = LobbyMenu.None;
                SettingMgr.setpopClose = true;
                break;
            case LobbyMenu.MoreGames:
                menuChk = LobbyMenu.None;
                SettingMgr.moreGameClose = true;
                break;
            case LobbyMenu.Union:
                menuChk = LobbyMenu.None;
                UnionPopMgr.unionCloseChk = true;
                break;
        }
    }

    // The screen's build writes the counters too, so their captions are made with the screen rather than in its
    // first frame.
    internal void ShowCounters()
    {
        // Limited here as well, because the screen's build can call this before the first Update
        // has corrected the count.
        ShowCounter(0, _cellCount, Math.Clamp(GM.cellCount, 0, CellLimit), CellLimitText);
        ShowCounter(1, _hamsterCount, GM.hamCount, "");
        ShowCounter(2, _coinCount, GM.coinCount, "");
        ShowCounter(3, _rubyCount, GM.rubyCount, "");
    }

    private void ShowCounter(int slot, Label? label, int value, string suffix)
    {
        if (label is null || (_shown[slot] == value && _shownLanguage[slot] == Localization.Version))
        {
            return;
        }

        _shown[slot] = value;
        _shownLanguage[slot] = Localization.Version;
        label.Text = NumberText.Whole(value) + suffix;
    }
}
