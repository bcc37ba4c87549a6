using System.Net;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.Frontend;

// The settings popup of the lobby: sound, language, sign-in, cloud save and load with their confirmations and
// notices, help, the support mail and the more-games list. Most buttons act only while the lobby's menu state
// says the settings are open.
public sealed class SettingMgr : Component
{
    public const float NotLoginSeconds = 2f;
    public const float ResultSeconds = 1.5f;

    // The lobby's requests: open, close, and close the more-games list.
    public static bool setpopopen;
    public static bool setpopClose;
    public static bool moreGameClose;

    // Raised after every sign-in answer and every sign-out: the popup swaps its sign-in and sign-out buttons.
    public static bool LogInStatusChk;

    // Raised when a cloud load has been applied: the popup shows the load success notice.
    public static bool cloudLoadSuccesChk;

    // Raised when a cloud save has been written: the popup shows the save success notice.
    public static bool cloudSaveSuccesChk;

    // Raised when a cloud load failed or brought nothing that could be applied: the load failure notice.
    public static bool cloudLoadFailChk;

    // Raised when opening or committing the cloud save failed: the save failure notice.
    public static bool cloudSaveFailChk;

    public GameObject? _setpop;
    public GameObject? _soundonBtn;
    public GameObject? _soundoffBtn;
    public GameObject? _loginBtn;
    public GameObject? _logoutBtn;
    public GameObject? _langPop;
    public GameObject? _contactPop;
    public GameObject? _helpPop;
    public GameObject? _pro1;
    public GameObject? _pro2;
    public GameObject? _pro3;
    public GameObject? _moreGamesPop;
    public GameObject? _notLoginPop;
    public GameObject? _cloudSavePop;
    public GameObject? _cloudLoadPop;
    public GameObject? _cloudSaveSuccessPop;
    public GameObject? _cloudLoadSuccessPop;
    public GameObject? _cloudSaveFailPop;
    public GameObject? _cloudLoadFailPop;

    private static bool SettingsOpen => InGameMgr.menuChk == LobbyMenu.Settings;

    protected override void Start()
    {
        setpopopen = false;
        moreGameClose = false;
        _pro1?.SetActive(false);
        _pro2?.SetActive(false);
        _pro3?.SetActive(false);
        UrlOpener.Allow(SettingLinks.MoreGames);
        UrlOpener.AllowMail(SettingLinks.SupportMailbox);

        // The switch shows the sound as it is, not as the scene was drawn, so its first press does what it shows.
        ShowSound(GM.soundOnChk);
        GooglePlayLogStatue();
    }

    protected override void Update()
    {
        if (setpopopen)
        {
            setpopopen = false;
            _setpop?.SetActive(true);
        }

        if (setpopClose)
        {
            setpopClose = false;
            SetPopClose();
        }

        if (moreGameClose)
        {
            moreGameClose = false;
            _moreGamesPop?.SetActive(false);
        }

        if (LogInStatusChk)
        {
            LogInStatusChk = false;
            GooglePlayLogStatue();
        }

        if (cloudLoadSuccesChk)
        {
            cloudLoadSuccesChk = false;
            Log.Info("Load Success");
            CloudLoadSuccessPop();
        }

        if (cloudSaveSuccesChk)
        {
            cloudSaveSuccesChk = false;
            Log.Info("Save Success");
            CloudSaveSuccessPop();
        }

        if (cloudLoadFailChk)
        {
            cloudLoadFailChk = false;
            CloudLoadFailPop();
        }

        if (cloudSaveFailChk)
        {
            cloudSaveFailChk = false;
            CloudSaveFailPop();
        }
    }

    public void SoundBtn()
    {
        if (!SettingsOpen)
        {
            return;
        }

        GM.soundOnChk = !GM.soundOnChk;
        ShowSound(GM.soundOnChk);
        if (GM.soundOnChk)
        {
            SoundMgr.robyBgmOn = true;
        }

        DataManager.saveData = true;
    }

    public void LanguageBtn()
    {
        if (SettingsOpen)
        {
            _langPop?.SetActive(true);
        }
    }

    public void LanguagePopClose()
    {
        _langPop?.SetActive(false);
        DataManager.saveData = true;
    }

    // Every language button of the list comes here with its row of the language table; the language is in effect
    // at once and saved when the list closes.
    public void ChooseLanguage(LanguageRow language)
    {
        Localization.SetLanguage(language.Text);
        GM.languageNum = language.Code;
    }

    public void KoBtn() => ChooseLanguage(LanguageTable.Row(1));

    public void EnBtn() => ChooseLanguage(LanguageTable.Row(2));

    public void RuBtn() => ChooseLanguage(LanguageTable.Row(4));

    public void FrBtn() => ChooseLanguage(LanguageTable.Row(5));

    public void DeBtn() => ChooseLanguage(LanguageTable.Row(6));

    public void EsBtn() => ChooseLanguage(LanguageTable.Row(7));

    public void PtBtn() => ChooseLanguage(LanguageTable.Row(8));

    public void ItBtn() => ChooseLanguage(LanguageTable.Row(9));

    public void TrBtn() => ChooseLanguage(LanguageTable.Row(10));

    public void ThBtn() => ChooseLanguage(LanguageTable.Row(12));

    public void IdBtn() => ChooseLanguage(LanguageTable.Row(13));

    public void ViBtn() => ChooseLanguage(LanguageTable.Row(14));

    public void LoginBtn()
    {
        if (SettingsOpen)
        {
            PlayCloudDataManager.Instance.Login();
        }
    }

    public void LogOutBtn()
    {
        if (SettingsOpen)
        {
            PlayCloudDataManager.Instance.LogOut();
        }
    }

    public void CloudSaveBtn()
    {
        InGameMgr.menuChk = LobbyMenu.CloudSave;
        if (!PlayCloudDataManager.logInChk)
        {
            ShowNotLogin();
            return;
        }

        _cloudSavePop?.SetActive(true);
        InGameMgr.menuChk = LobbyMenu.CloudSave;
    }

    public void CloudLoadBtn()
    {
        if (!PlayCloudDataManager.logInChk)
        {
            ShowNotLogin();
            return;
        }

        _cloudLoadPop?.SetActive(true);
        InGameMgr.menuChk = LobbyMenu.CloudLoad;
    }

    public void NotLoginPopClose() => _notLoginPop?.SetActive(false);

    public void CloudSaveYes() => JSonTest.cloudSaveChk = true;

    public void CloudSaveNo()
    {
        _cloudSavePop?.SetActive(false);
        InGameMgr.menuChk = LobbyMenu.Settings;
    }

    public void CloudLoadYes() => JSonTest.cloudLoadChk = true;

    public void CloudLoadNo()
    {
        _cloudLoadPop?.SetActive(false);
        InGameMgr.menuChk = LobbyMenu.Settings;
    }

    public void CloudSaveSuccessPopClose() => _cloudSaveSuccessPop?.SetActive(false);

    public void CloudLoadSuccessPopClose() => _cloudLoadSuccessPop?.SetActive(false);

    public void CloudSaveFailPopClose() => _cloudSaveFailPop?.SetActive(false);

    public void CloudLoadFailPopClose() => _cloudLoadFailPop?.SetActive(false);

    public void HelpBtn()
    {
        if (!SettingsOpen)
        {
            return;
        }

        _helpPop?.SetActive(true);
        _pro1?.SetActive(true);
    }

    public void help1()
    {
        _pro1?.SetActive(false);
        _pro2?.SetActive(true);
    }

    public void help2()
    {
        _pro2?.SetActive(false);
        _pro3?.SetActive(true);
    }

    public void HelpPopClose()
    {
        _helpPop?.SetActive(false);
        _pro1?.SetActive(false);
        _pro2?.SetActive(false);
        _pro3?.SetActive(false);
    }

    // The settings' contact button shows the card from which the support mail is written.
    public void ContactPopOpen() => _contactPop?.SetActive(true);

    public void SupportPop() =>
        UrlOpener.Open(SupportMailAddress(DeviceInfo.Model, DeviceInfo.OperatingSystem, GM.verInfo));

    public void SupportPopClose() => _contactPop?.SetActive(false);

    public void MoreGamesPopOpen()
    {
        InGameMgr.menuChk = LobbyMenu.MoreGames;
        _moreGamesPop?.SetActive(true);
    }

    public void MoreGamesPopClose()
    {
        InGameMgr.menuChk = LobbyMenu.Settings;
        _moreGamesPop?.SetActive(false);
    }

    // One of the eight store links, counted from 0.
    public void MoreGameBtn(int index)
    {
        if (index < 0 || index >= SettingLinks.MoreGames.Length)
        {
            Log.Warn($"no more-games link number {index}");
            return;
        }

        UrlOpener.Open(SettingLinks.MoreGames[index]);
    }

    public void SetPopClose()
    {
        _langPop?.SetActive(false);
        _contactPop?.SetActive(false);
        _setpop?.SetActive(false);
        _moreGamesPop?.SetActive(false);
        _cloudSavePop?.SetActive(false);
        _cloudLoadPop?.SetActive(false);
        InGameMgr.menuChk = LobbyMenu.None;
        InGameMgr.blackPanCloseChk = true;
    }

    public void GooglePlayLogStatue()
    {
        var signedIn = PlayCloudDataManager.logInChk;
        _loginBtn?.SetActive(!signedIn);
        _logoutBtn?.SetActive(signedIn);
    }

    public void CloudSaveSuccessPop() => ShowFor(_cloudSaveSuccessPop, CloudSaveSuccessPopClose);

    public void CloudLoadSuccessPop() => ShowFor(_cloudLoadSuccessPop, CloudLoadSuccessPopClose);

    public void CloudSaveFailPop() => ShowFor(_cloudSaveFailPop, CloudSaveFailPopClose);

    public void CloudLoadFailPop() => ShowFor(_cloudLoadFailPop, CloudLoadFailPopClose);

    // The "mailto:" address of the support mail for a device, with subject and body escaped.
    public static string SupportMailAddress(string deviceModel, string deviceOs, string gameVersion)
    {
        var body = "Please fill in the information here.\n\n\n\n________\n\nDevice Model : " + deviceModel
            + "\n\nDevice OS : " + deviceOs + "\n\nGame Version : " + gameVersion + "\n\n________";
        return "mailto:" + SettingLinks.SupportMailbox + "?subject=" + EscapeURL(SettingLinks.MailSubject)
            + "&body=" + EscapeURL(body);
    }

    // Form encoding turns a space into "+"; mail programs want "%20". A "+" of the text itself is already "%2B".
    public static string EscapeURL(string text) => (WebUtility.UrlEncode(text) ?? "").Replace("+", "%20", StringComparison.Ordinal);


    private void ShowNotLogin()
    {
        _notLoginPop?.SetActive(true);
        Invoke(NotLoginPopClose, NotLoginSeconds);
    }

    private void ShowSound(bool on)
    {
        _soundonBtn?.SetActive(on);
        _soundoffBtn?.SetActive(!on);
    }

    private void ShowFor(GameObject? pop, Action close)
    {
        pop?.SetActive(true);
        Invoke(close, ResultSeconds);
    }
}
