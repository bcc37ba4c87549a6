using Nuzzlewick.Lobby;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The smoke walk through the album, the endings and the settings: each list, a detail, and every page of the
// settings, leaving the lobby as the walk found it (the settings closed with their own close button, which puts
// the menu state back at 0).
internal static class PopupSmokeSteps
{
    // Opens the first hamster's detail, then closes the album and opens the endings.
    public static IEnumerable<Step> Album(string name, Func<string, bool> shown, Action<string> tap)
    {
        yield return new Step(name, () => shown(AlbumPopup.PopName), 0.5, () => tap(AlbumPopMgr.EntryName(0)));
        yield return new Step(name + "_detail", () => shown(AlbumPopup.DetailName), 0.4, () =>
        {
            tap(AlbumPopup.DetailCloseName);
            tap(AlbumPopup.CloseName);
            tap("EndBtn");
        });
    }

    // Opens the first reached ending's detail (the walk's full dish has reached it), then goes on to the shop.
    public static IEnumerable<Step> Endings(string name, Func<string, bool> shown, Action<string> tap)
    {
        var first = EndingPopMgr.EntryName(0);
        yield return new Step(name, () => shown(EndingPopup.PopName) && shown(first), 0.5, () => tap(first));
        yield return new Step(name + "_detail", () => shown(EndingPopup.DetailName), 0.4, () =>
        {
            tap(EndingPopup.DetailCloseName);
            tap(EndingPopup.CloseName);
            tap("ShopBtn");
        });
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
