using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Frontend;

// Runs the title screen: the title picture in the player's language, the version, the sign-in, and the tap chain
// that leads a returning player to the lobby and a first-time player through three prologue pages first.
public sealed class TitleTrance : Component
{
    // Another app of ours, opened by the title's link button.
    public const string LinkAddress = "https://nuzzlewick.example/apps/hamster-diary";

    /// <summary>
    /// Seconds from an accepted tap to its page swap or screen load; the old page stays active
    /// meanwhile.
    /// </summary>
    private const float PageChangeDelay = 2f;
    private const float QuitDelay = 0.5f;

    public GameObject? _bg1;
    public GameObject? _pro1;
    public GameObject? _pro2;
    public GameObject? _pro3;
    public GameObject? _QuitPop;
    public Sprite? _title;
    public Label? _verText;

    /// <summary>
    /// One flag per page, set by its first tap and cleared only in Start, so tapping again during
    /// the delay cannot schedule the same change twice.
    /// </summary>
    public bool btn1Chk;
    public bool pro1Chk;
    public bool pro2Chk;
    public bool pro3Chk;

    protected override void Start()
    {
        btn1Chk = false;
        pro1Chk = false;
        pro2Chk = false;
        pro3Chk = false;
        _bg1?.SetActive(true);
        _pro1?.SetActive(false);
        _pro2?.SetActive(false);
        _pro3?.SetActive(false);

        // SoundMgr clears this request when it plays the track; with sound off it stays set, so
        // the music starts once sound is turned on.
        SoundMgr.titleBgmOn = true;
        if (_verText is not null)
        {
            _verText.Text = VersionText(GM.verInfo);
        }

        if (_title is not null)
        {
            _title.SpriteName = TitlePicture(GM.languageNum);
            // Sized after the name is set, so the size follows the chosen picture.
            _title.SizeToPicture();
        }

        PlayCloudDataManager.Instance.Login();
    }

    // The back key opens the quit dialog on every page, the prologue included; Enter, Space and the right arrow turn
    // the prologue's pages as a tap on them does, unless the quit dialog is asking.
    protected override void Update()
    {
        if (World.BackPressed)
        {
            _QuitPop?.SetActive(true);
        }
        else if (TurnKeyPressed() && _QuitPop is not { ActiveSelf: true })
        {
            TurnShownPage();
        }
    }

    private bool TurnKeyPressed() =>
        World.Keys.WasPressed(InputKey.Enter) || World.Keys.WasPressed(InputKey.Space) || World.Keys.WasPressed(InputKey.Right);

    private void TurnShownPage()
    {
        if (_pro1 is { ActiveSelf: true })
        {
            Prolog1();
        }
        else if (_pro2 is { ActiveSelf: true })
        {
            Prolog2();
        }
        else if (_pro3 is { ActiveSelf: true })
        {
            Prolog3();
        }
    }

    public static string TitlePicture(int languageNum) => languageNum switch
    {
        1 => "title_2",
        4 => "title_ru",
        _ => "title_en",
    };

    // "Version 2.0.0" in the player's language; a table without the pattern still shows the number.
    public static string VersionText(string version)
    {
        var pattern = Localization.Text("version");
        // Formatting a pattern that lacks {0} would return the pattern alone and lose the number.
        return pattern.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, version)
            : version;
    }

    public void Title()
    {
        if (btn1Chk)
        {
            return;
        }

        btn1Chk = true;
        FadeEffect.fadeOut_white = true;
        // The sprites of whichever destination comes next are prepared at the tap, ahead of the
        // delayed switch.
        if (GM.firstChk)
        {
            Lobby.LobbySprites.Prepare(World);
        }
        else
        {
            PrologueSprites.Prepare(World);
        }

        Invoke(GM.firstChk ? NextScene : Pro1Open, PageChangeDelay);
    }

    public void Pro1Open() => TurnPage(_bg1, _pro1);

    public void Prolog1()
    {
        if (pro1Chk)
        {
            return;
        }

        pro1Chk = true;
        FadeEffect.fadeOut_white = true;
        Invoke(Prolog2Open, PageChangeDelay);
    }

    public void Prolog2Open() => TurnPage(_pro1, _pro2);

    public void Prolog2()
    {
        if (pro2Chk)
        {
            return;
        }

        pro2Chk = true;
        FadeEffect.fadeOut_white = true;
        Invoke(Prolog3Open, PageChangeDelay);
    }

    public void Prolog3Open() => TurnPage(_pro2, _pro3);

    public void Prolog3()
    {
        if (pro3Chk)
        {
            return;
        }

        pro3Chk = true;
        FadeEffect.fadeOut_white = true;
        // The lobby comes next on this path too, so its sprites are prepared here, not in Title.
        Lobby.LobbySprites.Prepare(World);
        Invoke(NextScene, PageChangeDelay);
    }

    public void NextScene() => World.LoadScreen(2);

    public void QuitYes()
    {
        _QuitPop?.SetActive(false);
        Invoke(QuitApp, QuitDelay);
    }

    public void QuitNo() => _QuitPop?.SetActive(false);

    public void QuitApp() => World.RequestQuit();

    public void LinkBtn() => UrlOpener.Open(LinkAddress);

    /// <summary>
    /// A page left unassigned is skipped, but the fade-in is still requested, ending the white-out
    /// the tap began.
    /// </summary>
    private static void TurnPage(GameObject? from, GameObject? to)
    {
        from?.SetActive(false);
        to?.SetActive(true);
        FadeEffect.fadeIn_white = true;
    }
}
