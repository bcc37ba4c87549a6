using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// Runs the house screen while it shows only the house and its counters: the house music, the way back to the
// lobby with its fade and time stamp, and the quit dialog behind the back key.
public sealed class HouseStandIn : Component
{
    private const float LobbySwitchDelay = 1f;
    private const float QuitDelay = 0.5f;

    public Label? _coinText;
    public Label? _rubyText;
    public Label? _cellText;
    public Label? _hamText;
    public GameObject? _quitPop;
    public bool lobyBtnChk;

    private bool _entered;

    protected override void Start()
    {
        lobyBtnChk = false;
        SoundMgr.houseBgmOn = true;
        GM.saveTimerGo = true;
    }

    protected override void Update()
    {
        // The house comes up out of the lobby's black fade; on the first frame every start step has run.
        if (!_entered)
        {
            _entered = true;
            FadeEffect.fadeIn_black = true;
        }

        if (World.BackPressed)
        {
            _quitPop?.SetActive(true);
        }

        Show(_coinText, GM.coinCount.ToString("N0", CultureInfo.InvariantCulture));
        Show(_rubyText, GM.rubyCount.ToString("N0", CultureInfo.InvariantCulture));
        Show(_cellText, GM.cellCount.ToString(CultureInfo.InvariantCulture) + InGameMgr.CellLimitText);
        Show(_hamText, GM.hamCount.ToString("N0", CultureInfo.InvariantCulture));
    }

    public void HamLobyBtn()
    {
        if (lobyBtnChk)
        {
            return;
        }

        lobyBtnChk = true;
        GMDBMgr.saveData = true;
        FadeEffect.fadeOut_black = true;
        GM.timeSaveChk = true;
        Invoke(HamLobySceneScene, LobbySwitchDelay);
    }

    public void HamLobySceneScene()
    {
        GM.cellResetChk = true;
        World.LoadScreen(2);
    }

    public void QuitYes()
    {
        _quitPop?.SetActive(false);
        GM.lastPlayTimeSecond = GM.EpochSeconds(UtcNow);
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
        Invoke(QuitApp, QuitDelay);
    }

    public void QuitNo() => _quitPop?.SetActive(false);

    public void QuitApp() => World.RequestQuit();

    private static void Show(Label? label, string text)
    {
        if (label is not null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
