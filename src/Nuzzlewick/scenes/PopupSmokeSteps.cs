using Nuzzlewick.Lobby;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The smoke walk through the album, the endings and the settings: each list, a detail, and every page of the
// settings, leaving the lobby as the walk found it (the settings closed with their own close button, which puts
// the menu state back at 0).
internal static class PopupSmokeSteps
{
    // Presses the first hamster not met yet, whose hint says where it comes from, then opens the first hamster's
    // detail, closes the album and opens the endings.
    public static IEnumerable<Step> Album(string name, Func<string, bool> shown, Action<string> tap, Action<string, string> scrollAndTap)
    {
        yield return new Step(name, () => shown(AlbumPopup.PopName), 0.5, () =>
        {
            if (FirstLockedHamster() is { } locked)
            {
                scrollAndTap(AlbumPopup.ListName, AlbumPopMgr.EntryName(locked));
            }
        });
        yield return new Step(name + "_locked", () => shown(LobbyHints.HintName) || FirstLockedHamster() is null, 0.4, () =>
            scrollAndTap(AlbumPopup.ListName, AlbumPopMgr.EntryName(0)));
        yield return new Step(name + "_detail", () => shown(AlbumPopup.DetailName), 0.4, () =>
        {
            tap(AlbumPopup.DetailCloseName);
            tap(AlbumPopup.CloseName);
            tap("EndBtn");
        });
    }

    // Presses the next ending, still locked, for its hint, then opens the first reached ending's detail (the walk's
    // full dish has reached it), and last presses the planet for its tally before going on to the shop.
    public static IEnumerable<Step> Endings(string name, string globeName, Func<string, bool> shown, Action<string> tap, Action<string, string> scrollAndTap)
    {
        var first = EndingPopMgr.EntryName(0);
        yield return new Step(name, () => shown(EndingPopup.PopName) && shown(first), 0.5, () =>
        {
            if (HowToGet.NextEnding() is { } next)
            {
                scrollAndTap(EndingPopup.ListName, EndingPopMgr.EntryName(next.m_nID));
            }
        });
        yield return new Step(name + "_locked", () => shown(LobbyHints.HintName) || HowToGet.NextEnding() is null, 0.4, () =>
            scrollAndTap(EndingPopup.ListName, first));
        yield return new Step(name + "_detail", () => shown(EndingPopup.DetailName), 0.4, () =>
        {
            tap(EndingPopup.DetailCloseName);
            tap(EndingPopup.CloseName);
            tap(HamMgr.TargetName);
        });
        yield return new Step(globeName, () => shown(LobbyHints.HintName) && !shown(EndingPopup.PopName), 0.4, () => tap("ShopBtn"));
    }

    private static int? FirstLockedHamster()
    {
        for (var k = 0; k < Core.GM.Ham_DB.Count; k++)
        {
            if (Core.GM.Ham_DB.TryGetValue(k, out var ham) && ham.m_nAmount != 1)
            {
                return k;
            }
        }

        return null;
    }

    // The settings and each of its pages; the cloud load is the last page, and whether its question or the
    // not-signed-in notice shows, the settings' close button ends the visit once it is uncovered.
    public static IEnumerable<Step> Settings(string name, Func<string, bool> shown, Action<string> tap)
    {
        yield return new Step(name, () => shown(SettingsPopup.PopName), 0.4, () => tap("LanguageBtn"));
        yield return new Step(name + "_languages", () => shown("LangPop"), 0.4, () =>
        {
            tap("LangClose");
            tap("HelpBtn");
        });
        yield return new Step(name + "_help1", () => shown("HelpPage1"), 0.3, () => tap("HelpNext1"));
        yield return new Step(name + "_help2", () => shown("HelpPage2"), 0.3, () => tap("HelpNext2"));
        yield return new Step(name + "_help3", () => shown("HelpPage3"), 0.3, () =>
        {
            tap("HelpNext3");
            tap("SupportBtn");
        });
        yield return new Step(name + "_contact", () => shown("ContactPop"), 0.3, () =>
        {
            tap("ContactClose");
            tap("MoreGamesBtn");
        });
        yield return new Step(name + "_more_games", () => shown("MoreGamesPop"), 0.3, () =>
        {
            tap("MoreGamesClose");
            tap("CloudLoadBtn");
        });
        yield return new Step(name + "_cloud_load", () => shown("CloudLoadPop") || shown("NotLoginPop"), 0.4, () =>
        {
            if (shown("CloudLoadPop"))
            {
                tap("CloudLoadPopNo");
            }

            tap(SettingsPopup.CloseName);
        });
    }
}
