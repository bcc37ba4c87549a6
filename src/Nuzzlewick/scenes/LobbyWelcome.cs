using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The lobby's welcome-back card, over everything but the fades; a tap anywhere or the back key closes it.
//   WelcomePop: veil, card with the ribbon "Welcome back!", the time away, four hamster rows, the reward and the
//   next step, and an OK button.
internal static class LobbyWelcome
{
    public const string PopName = "WelcomePop";
    public const string OkName = "WelcomeOk";
    public const int Depth = 480;

    public static WelcomeBackMgr Create(World world, GameObject parent)
    {
        var mgr = world.Create(nameof(WelcomeBackMgr), parent).AddComponent<WelcomeBackMgr>();
        var look = PopupLook.Lobby("ui_panel", new Vector2(600, 860), 0) with { Veil = 0.45f };
        var (pop, card) = Popup(world, parent, PopName, Depth, look, "welcome_title", onBack: mgr.WelcomeClose);
        mgr._pop = pop;

        // A tap on the veil or the card closes it, as the OK button does.
        foreach (var name in new[] { PopName + "Dim", PopName + "Card" })
        {
            if (pop.FindChild(name) is { } part && part.GetComponent<Button>() is { } tap)
            {
                tap.OnClick = mgr.WelcomeClose;
            }
        }

        mgr._away = Text(world, card, "WelcomeAway", 0, 300, 30, width: 520);
        for (var i = 0; i < WelcomeBackMgr.Rows; i++)
        {
            var y = 190 - (i * 100);
            mgr._rowPics[i] = Picture(world, card, "WelcomeHam" + i, " ", -200, y, new Vector2(96, 84));
            var row = Text(world, card, "WelcomeRow" + i, 60, y, 28, width: 380);
            row.ShrinkToFit = true;
            row.MinFontSize = 20;
            mgr._rowTexts[i] = row;
        }

        var reward = Text(world, card, "WelcomeReward", 0, -230, 26, width: 520);
        reward.Color = Rose;
        mgr._reward = reward;
        mgr._next = Text(world, card, "WelcomeNext", 0, -300, 26, width: 520);
        PillButton(world, card, OkName, "ui_btn_pink", 0, -380, new Vector2(240, 80), "btn_ok", mgr.WelcomeClose);
        pop.SetActive(false);
        return mgr;
    }
}
