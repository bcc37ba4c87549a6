/*
 * Runs the popup from static requests: a tapped hamster stores its id, picture and name here and
 * raises infoSetChange, and the next Update opens the popup through Refresh. While the popup is
 * open, Update redraws it each frame from the hamster's record in GM.Ham_DB, so actions, sleep and
 * level changes show without a new request. The _shown fields and the need rows remember what was
 * last written, so labels change only with their values, and Refresh clears that memory for the
 * next hamster. Drawing also changes the record: negative satiety is raised to zero, and a fully
 * trained level 5 hamster becomes level 6.
 */
using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// The info popup of a placed hamster that the player tapped: picture, name, level, needs, satiety and what it is
// doing; the timer with its ruby and video shortcuts; level-up, its ruby bonus and the friend at the top level;
// taking the hamster out of the house. Its buttons are in HamInfoPopMgr.Buttons.cs.
public sealed partial class HamInfoPopMgr : Component
{
    /// <summary>
    /// Selects the record that the drawing and the button handlers work on; it must be set before
    /// infoSetChange is raised, as HouseHamMgr.OnClick does.
    /// </summary>
    public static int hamId;
    public static string iconspr = "";
    public static string nameStr = "";
    public static bool infoSetChange;
    /// <summary>
    /// One-shot requests: Update clears each flag before acting on it, so one raise gives one close
    /// or one notice.
    /// </summary>
    public static bool haminfoPopClose;
    public static bool timePopClose;
    public static bool noAdsChk;

    public GameObject? _infoPop;
    public Sprite? icon;
    public Label? _nameText;
    public Label? _hamLv;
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
    public Label? _stateObj;
    public Label? _textObj;
    public GameObject? _satietyObj;
    public GameObject? _sleepBtnObj;
    public GameObject? _InvenBtnObj;
    public Label? timeText;
    public GameObject? _lvUpBtn;
    public GameObject? _friendBtn;
    public GameObject? _timePop;
    public Label? rubyText;
    public GameObject? _noRubyPop;
    public Label? _norubyPopText;
    public GameObject? _noAdsPop;
    public GameObject? _warningPop;
    public GameObject? _levelUpPop;
    public Animator? _levelUpAni;
    public Sprite? _hamSpr;
    public Label? levelupText;
    public Label? _ruby;
    public GameObject? _rewardBtn;
    public GameObject? _friendgetBtn;

    /// <summary>
    /// The price set when ActionBtn opens the time popup. RubyBtn charges this same number, so the
    /// price does not drop while the popup stays open.
    /// </summary>
    public int actionRuby;
    /// <summary>
    /// Already added to the ruby count by LevelUP; kept afterwards only for display, and zeroed
    /// when the bonus popup is closed by its button.
    /// </summary>
    public int levelupBonus;

    private HamNeedRow? _health;
    private HamNeedRow? _cheer;
    private HamNeedRow? _teeth;
    /// <summary>
    /// int.MinValue, or null for the state, matches no drawn value, so the first draw writes the
    /// label.
    /// </summary>
    private int _shownLevel = int.MinValue;
    private int _shownSeconds = int.MinValue;
    private int _shownRuby = int.MinValue;
    private string? _shownState;
    private int _shownSatiety = int.MinValue;

    protected override void Start()
    {
        // Static flags outlive the component, so a request left from an earlier visit would
        // otherwise act on the first frame.
        infoSetChange = false;
        haminfoPopClose = false;
        timePopClose = false;

        // A lobby's request for a video that was not ready has no notice to show here.
        noAdsChk = false;
        actionRuby = 0;
        levelupBonus = 0;
        // The rows keep the labels and bars they are given here, so those fields must be assigned
        // before Start.
        _health = new HamNeedRow(_healthLV, _healthbar, _healthNum);
        _cheer = new HamNeedRow(_cheerLv, _cheerbar, _cheerNum);
        _teeth = new HamNeedRow(_theethLv, _theethbar, _theethNum);
    }

    protected override void Update()
    {
        // Closing comes before opening: if both are requested in one frame, the popup closes and
        // then reopens for the new hamster.
        if (haminfoPopClose)
        {
            haminfoPopClose = false;
            PopClose();
        }

        if (timePopClose)
        {
            timePopClose = false;
            TimePopClose();
        }

        if (noAdsChk)
        {
            noAdsChk = false;
            _noAdsPop?.SetActive(true);
            Invoke(NoAdsPopClose, 1.5f);
        }

        if (infoSetChange)
        {
            Refresh();
        }

        // With the popup closed or no record under hamId nothing below runs, including the step
        // from level 5 to 6.
        if (_infoPop is not { ActiveSelf: true } || !GM.Ham_DB.TryGetValue(hamId, out var ham))
        {
            return;
        }

        DrawLevel(ham);
        if (rubyText is { } ruby && _shownRuby != actionRuby)
        {
            _shownRuby = actionRuby;
            ruby.Text = NumberText.Whole(actionRuby);
        }

        DrawState(ham);
        DrawTimer(ham);

        // The time popup sells the end of a timer; once nothing counts it has nothing to sell.
        if (_timePop is { ActiveSelf: true } && !HamCare.Counts(ham))
        {
            TimePopClose();
        }

        _health?.Draw(ham.m_nhealth_lv, ham.m_nhealth_num);
        _cheer?.Draw(ham.m_ncheer_lv, ham.m_ncheer_num);
        _teeth?.Draw(ham.m_ntheeth_lv, ham.m_ntheeth_num);
        DrawLevelButtons(ham);
    }

    private void Refresh()
    {
        HamHouseMgr.menuChk2 = 1;
        infoSetChange = false;
        _infoPop?.SetActive(true);
        if (icon is { } picture)
        {
            picture.SpriteName = iconspr;
        }

        if (_nameText is { } name)
        {
            name.Key = nameStr;
        }

        _health?.Forget();
        _cheer?.Forget();
        _teeth?.Forget();
        // _shownRuby is not reset, because its label depends on actionRuby alone and not on the
        // hamster.
        _shownLevel = int.MinValue;
        _shownSeconds = int.MinValue;
        _shownState = null;
        _shownSatiety = int.MinValue;
    }

    // What the hamster is doing, read from its record every frame, so an open popup follows an action that starts,
    // ends or wakes meanwhile.
    private void DrawState(HamInfo ham)
    {
        var (state, text) = HamCare.IsRunning(ham) ? HamCare.KindOf(ham) switch
        {
            ItemKind.Wheel => ("action1", "action1text"),
            ItemKind.Toy => ("action2", "action2text"),
            ItemKind.Dental => ("action3", "action3text"),
            ItemKind.Bowl => ("action6", (string?)null),
            ItemKind.Funi => ("action4", "action4text"),
            _ => (null, null),
        } : (null, null);
        // Sleep overrides every running action except a meal, which keeps its own state even when
        // m_nSleep is 1.
        if (ham.m_nSleep == 1 && !HamCare.IsRunning(ham, ItemKind.Bowl))
        {
            (state, text) = ("sleep", "sleeptext");
        }

        if (state is not null && state != _shownState)
        {
            _shownState = state;
            SetState(state, text);
        }
        else if (state is null && _shownState != "")
        {
            // The empty string marks a blank line already drawn, while null means nothing is drawn
            // yet. Only the state line is cleared here; _textObj is left to DrawTimer.
            _shownState = "";
            if (_stateObj is { } line)
            {
                line.Text = "";
            }
        }

        // The correction goes into the record itself, not just the display, so the bar and number
        // never go below zero.
        if (ham.m_nsatiety < 0)
        {
            ham.m_nsatiety = 0;
        }

        if (_shownSatiety != ham.m_nsatiety)
        {
            _shownSatiety = ham.m_nsatiety;
            if (_satietybar is { } bar)
            {
                bar.Value = ham.m_nsatiety / 100f;
            }

            if (_satietyNum is { } number)
            {
                number.Text = NumberText.OutOf(ham.m_nsatiety, 100);
            }
        }
    }

    private void SetState(string state, string? text)
    {
        if (_stateObj is { } s)
        {
            s.Key = state;
        }

        if (_textObj is { } t)
        {
            // A meal is the state that comes without a text; its line is emptied so that the
            // previous state's text does not stay.
            if (text is null)
            {
                t.Text = "";
            }
            else
            {
                t.Key = text;
            }
        }
    }

    private void DrawLevel(HamInfo ham)
    {
        if (_hamLv is { } lv && _shownLevel != ham.m_nlv)
        {
            _shownLevel = ham.m_nlv;
            // Level 5 still shows its number; MAX appears from level 6, which is reached by
            // filling the needs at level 5.
            lv.Text = ham.m_nlv > 5 ? "MAX" : NumberText.Whole(ham.m_nlv);
        }
    }

    // The time left with its ruby and video shortcuts, only while a timer really counts.
    private void DrawTimer(HamInfo ham)
    {
        if (ham.m_nTime > 0 && HamCare.Counts(ham))
        {
            _satietyObj?.SetActive(false);
            _sleepBtnObj?.SetActive(true);
            _InvenBtnObj?.SetActive(true);
            // The fraction is dropped, so 59.9 seconds reads as 59 and the label is rewritten once
            // per second rather than every frame.
            var t = (int)ham.m_nTime;
            if (timeText is { } time && t != _shownSeconds)
            {
                _shownSeconds = t;
                time.Text = Clock(t);
            }

            return;
        }

        // This must follow DrawState: with no timer counting, the idle key replaces whatever text
        // a state change has just written to the same label.
        if (_textObj is { } text && text.Key != "hamaction")
        {
            text.Key = "hamaction";
        }

        if (timeText is { } empty && _shownSeconds != 0)
        {
            _shownSeconds = 0;
            empty.Text = "";
        }

        _satietyObj?.SetActive(true);
        _sleepBtnObj?.SetActive(false);
        _InvenBtnObj?.SetActive(true);
    }

    // Minutes and seconds of the time left, led by the hours from the first hour on ("1 : 02 : 05").
    public static string Clock(int seconds) => seconds >= 3600
        ? string.Format(CultureInfo.InvariantCulture, "{0} : {1:D2} : {2:D2}", seconds / 3600, (seconds / 60) % 60, seconds % 60)
        : string.Format(CultureInfo.InvariantCulture, "{0:D2} : {1:D2}", (seconds / 60) % 60, seconds % 60);

    private void DrawLevelButtons(HamInfo ham)
    {
        switch (ham.m_nlv)
        {
            case >= 1 and <= 4:
                // The friend is a top-level hamster's alone: a lower one never shows its button.
                _friendBtn?.SetActive(false);
                // The cap follows the hamster's level, not each need's own level. At level 2 it is
                // 50, so values of 50, 50 and 50 show the button, while 50, 50 and 49 hide it.
                var cap = HouseHamItems.Cap(ham.m_nlv);
                _lvUpBtn?.SetActive(ham.m_ntheeth_num >= cap && ham.m_nhealth_num >= cap && ham.m_ncheer_num >= cap);
                break;
            case 5:
                // The last cap is 400, and all three needs must reach it. No button is pressed for
                // this step.
                var top = HouseHamItems.Cap(HouseHamItems.NeedLevels);
                var full = ham.m_ntheeth_num >= top && ham.m_nhealth_num >= top && ham.m_ncheer_num >= top;
                _lvUpBtn?.SetActive(false);
                if (full)
                {
                    // DrawLevel has already run this frame, so MAX appears on the next one, when
                    // the level 6 case also takes over the friend button.
                    ham.m_nlv = 6;
                    Save.GMDBMgr.saveData = true;
                }

                if (full)
                {
                    _friendBtn?.SetActive(GM.Ham_DB.ContainsKey(ham.m_nType));
                }
                else
                {
                    _friendBtn?.SetActive(false);
                }

                break;
            case >= 6:
                // The friend stays claimable until it is owned, whether or not the popup was closed meanwhile.
                _lvUpBtn?.SetActive(false);
                _friendBtn?.SetActive(FriendWaiting(ham));
                break;
        }
    }

    /// <summary>
    /// m_nType is the key of the friend's record. A hamster whose key leads back to itself has no
    /// friend to claim, and FriendBonusGetBtn sets m_nAmount to 1, which makes this false and
    /// prevents a second claim.
    /// </summary>
    private static bool FriendWaiting(HamInfo ham) =>
        GM.Ham_DB.TryGetValue(ham.m_nType, out var friend) && friend != ham && friend.m_nAmount <= 0;
}
