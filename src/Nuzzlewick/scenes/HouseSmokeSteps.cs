using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The house's part of the smoke walk: it enters from the lobby, opens each of the eight lists in turn from the
// shelf, lets the house's other parts walk their own screens, and goes back to the lobby. Everything is pressed
// through the walk's finger.
internal static class HouseSmokeSteps
{
    private static readonly (string Shot, string Button, int Kind)[] Lists =
    {
        ("house_list_funi", "FuniBtn", HouseItemMenu.Furniture),
        ("house_list_wheel", "WheelBtn", HouseItemMenu.Wheel),
        ("house_list_bowl", "BowlBtn", HouseItemMenu.Bowl),
        ("house_list_food", "FoodBtn", HouseItemMenu.Food),
        ("house_list_toy", "ToyBtn", HouseItemMenu.Toy),
        ("house_list_dental", "DantalBtn", HouseItemMenu.Dental),
        ("house_list_houses", "HouseBtn", HouseItemMenu.House),
        ("house_list_hamsters", "HamBtn", HouseItemMenu.Hamster),
    };

    public static IEnumerable<Step> Steps(World w, SmokeFinger finger)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;
        bool ListOf(int kind) => HamHouseMgr.itemChk == kind && Shown(HouseScreenList.PopName);

        yield return GuideSmokeSteps.At(w, "guide_ham_list", Frontend.FirstGuide.HamList, 1.2);
        yield return new Step("house", () => w.CurrentScreen == 3 && Shown(HouseScreenDock.LobbyButtonName), 1.2, () => tap(Lists[0].Button));
        for (var i = 0; i < Lists.Length; i++)
        {
            var (shot, _, kind) = Lists[i];

            // Each list button replaces the open list; the last press of the hamster button closes its own list.
            var next = i + 1 < Lists.Length ? Lists[i + 1].Button : Lists[i].Button;
            yield return new Step(shot, () => ListOf(kind), 0.5, () => tap(next));
        }

        foreach (var step in PartSteps(w, finger))
        {
            yield return step;
        }

        yield return new Step("house_leaving", () => w.CurrentScreen == 3 && !Shown(HouseScreenList.PopName), 0.3, () =>
        {
            finger.Do(SimulateAbsence);
            tap(HouseScreenDock.LobbyButtonName);
        });
    }

    // Not a player's doing: an hour and a half away, as a closed game's next start finds it. The clocks go back by
    // that much and the start's catch-up runs, which the lobby's welcome card then reports.
    private static void SimulateAbsence()
    {
        const int away = 5400;

        // One placed hamster naps for ten minutes first, so the card has a hamster's news to tell.
        if (GM.Ham_DB.Values.FirstOrDefault(h => h.m_nHouse != 0 && !HamCare.IsRunning(h)) is { } napper)
        {
            (napper.m_nSleep, napper.m_nTime, napper.m_nTimeStamp) = (1, 600, GM.hamTimeSecond);
        }

        foreach (var ham in GM.Ham_DB.Values)
        {
            if (ham.m_nTimeStamp != 0)
            {
                ham.m_nTimeStamp -= away;
            }
        }

        GM.hamTimeSecond -= away;
        WelcomeBack.CaughtUpOnce = false;
        HamCare.loadedChk = true;
    }

    // The steps of the house's other parts, in the order placed items, hamsters, a photo, gacha, between entering the
    // house and leaving it.
    private static IEnumerable<Step> PartSteps(World w, SmokeFinger finger) =>
        HouseItemSmokeSteps.Steps(w, finger).Concat(HouseHamSmokeSteps.Steps(w, finger)).Concat(HousePhotoSmokeSteps.Steps(w, finger)).Concat(GachaSmokeSteps.Steps(w, finger));
}
