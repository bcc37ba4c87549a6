using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The lobby's little bubble that answers a press on something not to be had yet (an album entry not met, an
// ending not reached) with how to get it, and a press on the planet with its tally. It goes after a moment, and at
// once when the popup it spoke over closes or another opens.
public sealed class LockedHint : Component
{
    public const float ShowSeconds = 2.5f;

    // Where the bubble stands: over the lower part of the album's and endings' lists, or under the planet.
    public const float ListY = -330;
    public const float GlobeY = 330;

    // The text asked for, shown on the next frame, where, and whether the press that asked was refused.
    public static string? hintText;
    public static float hintY = ListY;
    public static bool hintRefusedChk;

    public GameObject? _pop;
    public GameObject? _card;
    public Label? _text;

    private int _shownAtMenu;

    public bool IsShowing => _pop?.ActiveSelf ?? false;

    protected override void Update()
    {
        if (hintText is { } text)
        {
            hintText = null;
            Show(text);
        }
        else if (IsShowing && InGameMgr.menuChk != _shownAtMenu)
        {
            Hide();
        }
    }

    // A press on the planet, while no popup is open, shows its tally and the next ending's target.
    public void GlobeBtn()
    {
        if (InGameMgr.menuChk != LobbyMenu.None)
        {
            return;
        }

        hintText = HowToGet.Globe();
        hintY = GlobeY;
    }

    public void Hide() => _pop?.SetActive(false);

    private void Show(string text)
    {
        if (_text is not null)
        {
            _text.Text = text;
        }

        if (hintRefusedChk)
        {
            hintRefusedChk = false;
            EftSoundMgr.refuseSound = true;
        }

        _shownAtMenu = InGameMgr.menuChk;
        if (_pop is not null)
        {
            _pop.LocalPosition = _pop.LocalPosition with { Y = hintY };
            _pop.SetActive(true);
        }

        // Under the planet the bubble's tail points up at it: the card is turned over, and its text with it
        // turned back.
        var flip = new System.Numerics.Vector2(1, hintY == GlobeY ? -1 : 1);
        if (_card is not null)
        {
            _card.Scale = flip;
        }

        if (_text is not null)
        {
            _text.GameObject.Scale = flip;
        }

        hintY = ListY;
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }
}
