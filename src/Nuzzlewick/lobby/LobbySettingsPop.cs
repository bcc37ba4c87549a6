/*
 * Polls the static flags of SettingRequests in Update, so other code opens or closes the popup by
 * setting a flag, without a reference to it. Each served flag is cleared, and a close also raises
 * InGameMgr.blackPanCloseChk. The public button methods act at once without the flags; opening and
 * the sound switch both end in ShowSound, which redraws from GM.soundOnChk.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The lobby's settings popup as far as the lobby needs it: the sound switch and the way out again.
public sealed class LobbySettingsPop : Component
{
    public GameObject? _settingPop;
    public Sprite? _soundIcon;
    public Label? _soundText;

    protected override void Start()
    {
        // Static flags outlive the component, so a request left from before would otherwise be
        // served by the first Update.
        SettingRequests.setpopopen = false;
        SettingRequests.setpopClose = false;
        SettingRequests.moreGameClose = false;
    }

    protected override void Update()
    {
        if (SettingRequests.setpopopen)
        {
            SettingRequests.setpopopen = false;
            _settingPop?.SetActive(true);
            ShowSound();
        }

        // Checked after opening, so a popup asked to open and close in one frame ends closed.
        // Unlike SettingPopClose, this path leaves InGameMgr.menuChk as it is.
        if (SettingRequests.setpopClose || SettingRequests.moreGameClose)
        {
            SettingRequests.setpopClose = false;
            SettingRequests.moreGameClose = false;
            _settingPop?.SetActive(false);
            InGameMgr.blackPanCloseChk = true;
        }
    }

    public void SoundBtn()
    {
        GM.soundOnChk = !GM.soundOnChk;
        if (GM.soundOnChk)
        {
            SoundMgr.robyBgmOn = true;
        }

        Nuzzlewick.Save.DataManager.saveData = true;
        ShowSound();
    }

    public void SettingPopClose()
    {
        InGameMgr.menuChk = 0;
        _settingPop?.SetActive(false);
        InGameMgr.blackPanCloseChk = true;
    }

    private void ShowSound()
    {
        if (_soundIcon is not null)
        {
            _soundIcon.SpriteName = GM.soundOnChk ? "ui_icon_sound_on" : "ui_icon_sound_off";
        }

        if (_soundText is not null)
        {
            _soundText.Key = GM.soundOnChk ? "sound_on" : "sound_off";
        }
    }
}
