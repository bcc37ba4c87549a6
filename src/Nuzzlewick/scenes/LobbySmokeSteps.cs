using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The lobby's part of the smoke walk: births and sends a full dish, waits for the hamsters, uses the cell shop,
// opens every popup, visits the house and comes back; then shows the popups once more in each further language,
// chosen in the settings as a player would. Everything is pressed through the walk's finger; the few things no
// player can do are marked where they are done.
internal static class LobbySmokeSteps
{
    /// <summary>
    /// A screenshot step: <see cref="Prepare"/> (when given) plays first, then the walk waits for
    /// <see cref="Ready"/>, lets it settle, takes the screenshot and plays <see cref="Act"/>.
    /// </summary>
    public sealed record Step(string Name, Func<bool> Ready, double Settle, Action Act, Action? Prepare = null);

    // The languages the popups are walked in after English, by their code in the language table, which names the
    // button in the settings' list and the language file that button puts in effect; the suffix marks the shots.
    private static readonly (string Suffix, LanguageRow Language)[] Languages =
    {
        ("fr", LanguageTable.Row(5)),
        ("ko", LanguageTable.Row(1)),
        ("th", LanguageTable.Row(12)),
    };

    // A second and a half held on Birth gives at least ten births at a quick player's rate.
    private const double BirthHoldSeconds = 1.5;
    private const int BirthHeldAtLeast = 10;

    public static IEnumerable<Step> For(World w, SmokeFinger finger)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;

        // A held Birth keeps birthing; the walk then taps the dish full.
        var heldFrom = 0;
        yield return GuideSmokeSteps.At(w, "guide_birth", FirstGuide.Birth, 1.2);
        yield return new Step("lobby_empty", () => w.CurrentScreen == 2 && Shown("CellBirth"), 1.2, () =>
        {
            finger.Do(() => heldFrom = GM.cellCount);
            finger.Hold("CellBirth", BirthHoldSeconds);
        });
        yield return GuideSmokeSteps.At(w, "guide_send", FirstGuide.Send);
        yield return new Step("lobby_birth_held", () => !finger.Busy && GM.cellCount - heldFrom >= BirthHeldAtLeast, 0.3, () =>
        {
            for (var i = 0; i < InGameMgr.CellLimit; i++)
            {
                tap("CellBirth");
            }
        });
        yield return new Step("lobby_full", () => GM.cellCount >= InGameMgr.CellLimit, 1.0, () => tap("CellBirth"));
        yield return new Step("dish_full_notice", () => Shown(LobbyDish.FullNoticeName), 0.4, () =>
        {
            tap(LobbyDish.FullNoticeName);
            tap("CellSend");
        });
        yield return new Step("send_change", () => Shown("Cell") && InGameMgr.cellBoomChk, 0.45, () => { });
        yield return new Step("send_hatched", () => GM.cellCount == 0 && Shown("Ham"), 0.5, () => { });
        yield return new Step("send_flying", () => w.FindComponents<HamMgr>().Any(h => h.GameObject.ActiveSelf && h.moveStartChk), 0.3, () => { });

        // Not a player's doing: the walk brings its own purse, since the popups need money the first minutes of
        // play do not have (four passes of buying, in coins and rubies).
        yield return new Step("send_arrived", () => !w.FindComponents<HamMgr>().Any(h => h.GameObject.ActiveSelf), 0.25, () => finger.Do(() =>
        {
            GM.coinCount += 20_000;
            GM.rubyCount += 500;
        }));
        yield return GuideSmokeSteps.At(w, "guide_house", FirstGuide.House);
        foreach (var step in Popups(w, finger, 0, ""))
        {
            yield return step;
        }

        yield return new Step("lobby_quit", () => true, 0.2, finger.Back);
        yield return new Step("lobby_quit_dialog", () => Shown(UiKit.QuitPopName), 0.4, () =>
        {
            tap(UiKit.QuitNoName);
            for (var i = 0; i < 40; i++)
            {
                tap("CellBirth");
            }

            tap("HamHouseBtn");
        });
        foreach (var step in HouseSmokeSteps.Steps(w, finger))
        {
            yield return step;
        }

        yield return new Step("lobby_refilled", () => w.CurrentScreen == 2 && Shown("Cell"), 1.2, () => { });
        yield return new Step("lobby_welcome_back", () => Shown(LobbyWelcome.PopName), 0.5, () => tap(LobbyWelcome.OkName));
        for (var i = 0; i < Languages.Length; i++)
        {
            foreach (var step in Popups(w, finger, i + 1, "_" + Languages[i].Suffix))
            {
                yield return step;
            }
        }
    }

    // One walk through the lobby's popups; pass 0 is in the language the game started in, each later pass first
    // picks its language in the settings. Each pass buys the next coin cell and the next ruby cell, so every pass
    // shows a purchase.
    private static IEnumerable<Step> Popups(World w, SmokeFinger finger, int pass, string suffix)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;
        string Name(string what) => what + suffix;
        Func<bool> ready = () => true;
        Action? prepare = null;
        if (pass > 0)
        {
            var (button, file) = (Languages[pass - 1].Language.Button, Languages[pass - 1].Language.Text);
            ready = () => Localization.CurrentLanguage == file && !Shown(SettingsPopup.PopName);
            prepare = () =>
            {
                tap("SettingBtn");
                tap("LanguageBtn");
                tap(button);
                tap("LangClose");
                tap(SettingsPopup.CloseName);
            };
        }

        yield return new Step(Name("lobby"), ready, 0.3, () => tap("CellPopBtn"), prepare);
        yield return new Step(Name("cell_shop"), () => Shown(LobbyCellShop.PopName), 0.5, () => tap(CellMgr.BuyName(1 + pass)));
        yield return new Step(Name("buy_confirm"), () => Shown("CellBuyChkPop"), 0.4, () => tap("BuyBuy"));
        yield return new Step(Name("buy_success"), () => Shown("CellSuccesPop1"), 0.5, () => { });
        yield return new Step(Name("after_buy"), () => !Shown("CellSuccesPop1"), 0.2, () =>
        {
            finger.Back();
            tap(CellMgr.LevelUpName(0));
        });
        yield return new Step(Name("level_up_confirm"), () => Shown("CellLevelUpPop"), 0.4, () => tap("CellLevelUpBtn"));
        yield return new Step(Name("level_up_done"), () => Shown("CellLevelUpSuccsePop"), 0.3, () => { });
        yield return new Step(Name("ruby_row"), () => !Shown("CellLevelUpPop"), 0.2, () => finger.WheelToEnd("CellScroll"));
        yield return new Step(Name("shop_bottom"), () => true, 0.4, () => finger.ScrollAndTap("CellScroll", CellMgr.BuyName(30 + pass)));
        yield return new Step(Name("ruby_confirm"), () => Shown("CellBuyChkPop"), 0.4, () => tap("BuyBuy"));
        yield return new Step(Name("ruby_success"), () => Shown("CellSuccesPop2"), 0.5, () => { });
        yield return new Step(Name("after_ruby"), () => !Shown("CellSuccesPop2"), 0.2, () =>
        {
            // Not a player's doing: the purse is emptied around one press, so the shop's not-enough-coins notice
            // shows without spending the walk's money.
            var purse = 0;
            finger.Do(() => (purse, GM.coinCount) = (GM.coinCount, 0));
            finger.ScrollAndTap("CellScroll", CellMgr.BuyName(5));
            finger.Do(() => GM.coinCount = purse);
        });
        yield return new Step(Name("no_coins"), () => Shown("CellBuyFailPop"), 0.2, () => tap("CellPopClose"));
        yield return new Step(Name("shop_closed"), () => !Shown(LobbyCellShop.PopName), 0.3, () => tap("UnionBtn"));
        yield return new Step(Name("union"), () => Shown("UnionPop"), 0.4, () => finger.Do(() => Show(w, "UnionSuccesPop")));
        yield return new Step(Name("union_success"), () => Shown("UnionSuccesPop"), 0.3, () => finger.Do(() => Swap(w, "UnionSuccesPop", "UnionFailPop")));
        yield return new Step(Name("union_fail"), () => Shown("UnionFailPop"), 0.3, () => finger.Do(() => Swap(w, "UnionFailPop", "UnionResuccesPop")));
        yield return new Step(Name("union_owned"), () => Shown("UnionResuccesPop"), 0.3, () => finger.Do(() => Swap(w, "UnionResuccesPop", "UnionNoRubyPop")));
        yield return new Step(Name("union_no_ruby"), () => Shown("UnionNoRubyPop"), 0.2, () =>
        {
            finger.Do(() => Swap(w, "UnionNoRubyPop", ""));
            tap("UnionPopClose");
            tap("AlbumBtn");
        });
        foreach (var step in PopupSmokeSteps.Album(Name("album"), Shown, tap, finger.ScrollAndTap))
        {
            yield return step;
        }

        foreach (var step in PopupSmokeSteps.Endings(Name("endings"), Name("globe"), Shown, tap, finger.ScrollAndTap))
        {
            yield return step;
        }

        yield return new Step(Name("shop"), () => Shown("ShopPop"), 0.4, () =>
        {
            tap(ShopPopup.CloseName);
            tap("SettingBtn");
        });
        foreach (var step in PopupSmokeSteps.Settings(Name("settings"), Shown, tap))
        {
            yield return step;
        }
    }

    // Not a player's doing: the union's outcome is a draw, so the walk shows each result popup by hand (under the
    // open union popup) so every one is reviewed.
    private static void Show(World w, string name) => Find(w, name)?.SetActive(true);

    private static void Swap(World w, string from, string to)
    {
        Find(w, from)?.SetActive(false);
        if (to.Length > 0)
        {
            Find(w, to)?.SetActive(true);
        }
    }

    private static GameObject? Find(World w, string name)
    {
        foreach (var root in w.Roots)
        {
            if (root.Name == LobbyScreen.RootName)
            {
                return root.FindChild(name);
            }
        }

        return null;
    }
}
