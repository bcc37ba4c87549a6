using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The lobby's part of the smoke walk: births and sends a full dish, waits for the hamsters, uses the cell shop,
// opens every popup, visits the house and comes back; then shows the popups once more in a second language.
// The walk brings its own purse where a popup needs money the first minutes of play do not have.
internal static class LobbySmokeSteps
{
    public sealed record Step(string Name, Func<bool> Ready, double Settle, Action Act);

    public static IEnumerable<Step> For(Func<World> world, Action<string> tap)
    {
        World W() => world();
        bool Shown(string name) => W().Find(name) is not null;
        var pool = () => W().FindComponents<CellPoolMgr>().FirstOrDefault();

        yield return new Step("07_lobby_empty", () => W().CurrentScreen == 2 && Shown("CellBirth"), 1.2, () =>
        {
            for (var i = 0; i < InGameMgr.CellLimit; i++)
            {
                tap("CellBirth");
            }
        });
        yield return new Step("08_lobby_full", () => GM.cellCount >= InGameMgr.CellLimit, 1.0, () => tap("CellBirth"));
        yield return new Step("09_dish_full_notice", () => Shown(LobbyDish.FullNoticeName), 0.4, () =>
        {
            pool()?.CellFullPopClose();
            tap("CellSend");
        });
        yield return new Step("10_send_change", () => Shown("Cell") && InGameMgr.cellBoomChk, 0.45, () => { });
        yield return new Step("11_send_hatched", () => GM.cellCount == 0 && Shown("Ham"), 0.5, () => { });
        yield return new Step("12_send_flying", () => W().FindComponents<HamMgr>().Any(h => h.moveStartChk), 0.3, () => { });
        yield return new Step("13_send_arrived", () => W().FindComponents<HamMgr>().Count == 0, 0.25, () =>
        {
            GM.coinCount += 20_000;
            GM.rubyCount += 300;
        });
        foreach (var step in Popups(W, tap, Shown, ""))
        {
            yield return step;
        }

        yield return new Step("30_lobby_quit", () => true, 0.2, () => W().BackPressed = true);
        yield return new Step("31_lobby_quit_dialog", () => Shown(UiKit.QuitPopName), 0.4, () =>
        {
            tap(UiKit.QuitNoName);
            for (var i = 0; i < 40; i++)
            {
                tap("CellBirth");
            }

            tap("HamHouseBtn");
        });
        yield return new Step("32_house", () => W().CurrentScreen == 3, 1.2, () => tap(HouseStandInScreen.LobbyButtonName));
        yield return new Step("33_lobby_refilled", () => W().CurrentScreen == 2 && Shown("Cell"), 1.2, () =>
        {
            GM.languageNum = 5;
            Localization.SetLanguage("Values-fr");
        });
        foreach (var step in Popups(W, tap, Shown, "_fr"))
        {
            yield return step;
        }
    }

    private static IEnumerable<Step> Popups(Func<World> w, Action<string> tap, Func<string, bool> shown, string suffix)
    {
        var n = suffix.Length == 0 ? 14 : 34;
        string Name(int i, string what) => $"{n + i:D2}_{what}{suffix}";

        yield return new Step(Name(0, "lobby"), () => true, 0.3, () => tap("CellPopBtn"));
        yield return new Step(Name(1, "cell_shop"), () => shown(LobbyCellShop.PopName), 0.5, () => tap(CellMgr.BuyName(suffix.Length == 0 ? 1 : 2)));
        yield return new Step(Name(2, "buy_confirm"), () => shown("CellBuyChkPop"), 0.4, () => tap("BuyBuy"));
        yield return new Step(Name(3, "buy_success"), () => shown("CellSuccesPop1"), 0.5, () => { });
        yield return new Step(Name(4, "after_buy"), () => !shown("CellSuccesPop1"), 0.2, () =>
        {
            w().BackPressed = true;
            tap(CellMgr.LevelUpName(0));
        });
        yield return new Step(Name(5, "level_up_confirm"), () => shown("CellLevelUpPop"), 0.4, () => tap("CellLevelUpBtn"));
        yield return new Step(Name(6, "level_up_done"), () => shown("CellLevelUpSuccsePop"), 0.3, () => { });
        yield return new Step(Name(7, "ruby_row"), () => !shown("CellLevelUpPop"), 0.2, () =>
        {
            var scroll = w().Find("CellScroll")?.GetComponent<ScrollView>();
            scroll?.ScrollBy(scroll.MaxOffset);
        });
        yield return new Step(Name(8, "shop_bottom"), () => true, 0.4, () => tap(CellMgr.BuyName(suffix.Length == 0 ? 30 : 31)));
        yield return new Step(Name(9, "ruby_confirm"), () => shown("CellBuyChkPop"), 0.4, () => tap("BuyBuy"));
        yield return new Step(Name(10, "ruby_success"), () => shown("CellSuccesPop2"), 0.5, () => { });
        yield return new Step(Name(11, "after_ruby"), () => !shown("CellSuccesPop2"), 0.2, () =>
        {
            var purse = GM.coinCount;
            GM.coinCount = 0;
            tap(CellMgr.BuyName(5));
            GM.coinCount = purse;
        });
        yield return new Step(Name(12, "no_coins"), () => shown("CellBuyFailPop"), 0.2, () => tap("CellPopClose"));
        yield return new Step(Name(13, "shop_closed"), () => !shown(LobbyCellShop.PopName), 0.3, () => tap("UnionBtn"));
        yield return new Step(Name(14, "union"), () => shown("UnionPop"), 0.4, () => Show(w, "UnionSuccesPop"));
        yield return new Step(Name(15, "union_success"), () => shown("UnionSuccesPop"), 0.3, () => Swap(w, "UnionSuccesPop", "UnionFailPop"));
        yield return new Step(Name(16, "union_fail"), () => shown("UnionFailPop"), 0.3, () => Swap(w, "UnionFailPop", "UnionResuccesPop"));
        yield return new Step(Name(17, "union_owned"), () => shown("UnionResuccesPop"), 0.3, () =>
        {
            Swap(w, "UnionResuccesPop", "UnionNoRubyPop");
        });
        yield return new Step(Name(18, "union_no_ruby"), () => shown("UnionNoRubyPop"), 0.2, () =>
        {
            Swap(w, "UnionNoRubyPop", "");
            tap("UnionPopClose");
            tap("AlbumBtn");
        });
        foreach (var step in PopupSmokeSteps.Album(Name(19, "album"), shown, tap))
        {
            yield return step;
        }

        foreach (var step in PopupSmokeSteps.Endings(Name(20, "endings"), shown, tap))
        {
            yield return step;
        }

        yield return new Step(Name(21, "shop"), () => shown("ShopPop"), 0.4, () =>
        {
            tap("ShopBtn");
            tap("SettingBtn");
        });
        foreach (var step in PopupSmokeSteps.Settings(Name(22, "settings"), shown, tap))
        {
            yield return step;
        }
    }

    // The union's outcome is a draw; the walk shows each result popup by hand so every one is reviewed.
    private static void Show(Func<World> w, string name) => Find(w, name)?.SetActive(true);

    private static void Swap(Func<World> w, string from, string to)
    {
        Find(w, from)?.SetActive(false);
        if (to.Length > 0)
        {
            Find(w, to)?.SetActive(true);
        }
    }

    private static GameObject? Find(Func<World> w, string name)
    {
        foreach (var root in w().Roots)
        {
            if (root.Name == LobbyScreen.RootName)
            {
                return root.FindChild(name);
            }
        }

        return null;
    }
}
