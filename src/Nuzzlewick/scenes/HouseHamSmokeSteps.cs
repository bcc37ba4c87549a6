using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The hamsters' part of the house walk: places hamsters through the hamster list and its use popup, drags one
// onto each kind of item (eat, run, play, brush, rest), shows a busy item's refusal and the satiety alert, opens
// the info popup with a running timer, finishes it with rubies, and levels a hamster up to its friend. It runs
// after the items' part, which leaves one item of each kind placed and the bowls filled.
internal static class HouseHamSmokeSteps
{
    // The house's list button of the hamsters, and the place button of the list's use popup.
    public const string HamListButtonName = "HamBtn";
    public const string UseButtonName = HouseItemPopups.HamPlaceName;

    // How many entries the walk has named to press them.
    private static int _picked;

    // The height a dragged hamster is carried at, above every item on the floor.
    private const float CarryY = 460;

    // Frames a drag takes from the hamster to the item, one finger move per frame.
    private const int DragFrames = 30;

    // A finger's move per frame along the floor, and the frames a drag across the house takes with its rest at the
    // end (two crossings of the 680-wide house take at most 68 frames, leaving the rest at least 40 frames).
    private const float FingerStep = 20;
    private const int MaxAcrossFrames = 110;

    public static IEnumerable<Step> Steps(World w, SmokeFinger finger)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;
        HamHouseMgr House() => w.FindComponents<HamHouseMgr>().Single();
        HouseHamMgr? Ham(int index) => HamHouseMgr.batch_Hamster.Where(h => h.m_Ham?.m_nHouse == GM.houseNum).Skip(index).FirstOrDefault();
        bool Alert() => House()._alretPopObj is { ActiveInHierarchy: true };

        foreach (var step in Furnish(w, finger))
        {
            yield return step;
        }

        foreach (var step in Place(w, finger, "one", () => w.CurrentScreen == 3))
        {
            yield return step;
        }

        foreach (var step in Place(w, finger, "two", () => Ham(0) is not null))
        {
            yield return step;
        }

        yield return GuideSmokeSteps.At(w, "guide_drag", Frontend.FirstGuide.Feed, 1.3);
        yield return new Step("ham_placed", () => Ham(1) is not null, 1.0, () =>
        {
            // A walk has no hours to fill the needs; it gives the first hamster what a long play would.
            finger.Do(() => Ham(0)!.m_Ham!.m_nsatiety = 100);
            DragOnto(w, finger, () => Ham(0), "bowl");
        });
        foreach (var step in GuideSmokeSteps.HelpOffer(w, finger))
        {
            yield return step;
        }

        yield return new Step("ham_eat", () => Ham(0)?.eat_actionStartChk == true, 1.0, () => TapHam(w, finger, () => Ham(0)));
        yield return new Step("ham_info_popup", () => Shown(HouseHamPopups.InfoPopName), 0.6, () => tap(HouseHamPopups.TimeButtonName));
        yield return new Step("ham_time_popup", () => Shown(HouseHamPopups.TimePopName), 0.5, () =>
        {
            finger.Do(() => GM.rubyCount = Math.Max(GM.rubyCount, 10));
            tap(HouseHamPopups.RubyButtonName);
        });
        yield return new Step("ham_ruby_done", () => Shown(HouseHamPopups.NoRubyPopName), 0.4, () => { });
        // With the meal over the time popup has closed itself: nothing counts any more.
        yield return new Step("ham_meal_done", () => Ham(0)?.hamActionChk == false && !Shown(HouseHamPopups.NoRubyPopName) && !Shown(HouseHamPopups.TimePopName), 0.3, () =>
        {
            tap(HouseHamPopups.InfoCloseName);
        });

        // The fed hamster walks back to its place before it can be picked up again. It is carried along the floor
        // straight across the toy to the wheel: each is lit while the hamster is over it, the wheel takes it at the
        // drop, and the toy it crossed stays free for the second hamster.
        var lit = new HashSet<string>();
        yield return new Step("ham_fed", () => !Shown(HouseHamPopups.InfoPopName), 2.0, () => DragAcross(w, finger, () => Ham(0), "toy", "wheel", lit));
        yield return new Step("ham_run", () => Ham(0)?.wheel_actionStartChk == true && Placed("toy")?.toyBatchChk == false && lit.IsSupersetOf(new[] { "toy", "wheel" }), 1.0, () => DragOnto(w, finger, () => Ham(1), "toy"));
        yield return new Step("ham_play", () => Ham(1)?.toy_actionStartChk == true, 1.0, () =>
        {
            finger.Do(() => Ham(0)!.m_Ham!.m_nTime = 0.01f);
            finger.Do(() => Ham(1)!.m_Ham!.m_nTime = 0.01f);
        });
        yield return new Step("ham_free_again", () => Ham(0)?.hamActionChk == false && Ham(1)?.hamActionChk == false, 1.5, () =>
        {
            finger.Do(() => Ham(1)!.m_Ham!.m_nsatiety = 0);
            DragOnto(w, finger, () => Ham(1), "dental");
        });
        yield return new Step("ham_hungry_alert", Alert, 0.6, () =>
        {
            finger.Do(() => House()._alretPopObj!.SetActive(false));
            DragOnto(w, finger, () => Ham(0), "dental");
        });
        yield return new Step("ham_brush", () => Ham(0)?.dental_actionStartChk == true, 1.0, () => DragOnto(w, finger, () => Ham(1), "funi"));
        yield return new Step("ham_rest", () => Ham(1)?.funi_actionStartChk == true, 1.0, () => finger.Do(() => Ham(0)!.m_Ham!.m_nTime = 0.01f));

        // A wheel, toy, dental item or bowl in use is closed to touches; a furniture with a hamster in it says so.
        yield return new Step("ham_brushed", () => Ham(0)?.hamActionChk == false, 1.0, () => DragOnto(w, finger, () => Ham(0), "funi"));
        yield return new Step("ham_busy_refusal", Alert, 0.6, () =>
        {
            finger.Do(() => House()._alretPopObj!.SetActive(false));
            finger.Do(() => Full(Ham(0)!.m_Ham!, 4));
        });
        yield return new Step("ham_ready_to_level", () => Ham(0)?.hamActionChk == false, 1.0, () =>
        {
            TapHam(w, finger, () => Ham(0));
            tap(HouseHamPopups.LevelUpButtonName);
        });
        yield return new Step("ham_levelup", () => Shown(HouseHamPopups.LevelUpPopName), 1.0, () => tap(HouseHamPopups.RewardButtonName));
        yield return new Step("ham_asleep", () => !Shown(HouseHamPopups.LevelUpPopName), 1.5, () =>
        {
            finger.Do(() => Full(Ham(0)!.m_Ham!, 5));
            TapHam(w, finger, () => Ham(0));
        });
        yield return new Step("ham_top_level", () => Shown(HouseHamPopups.FriendButtonName), 0.6, () => tap(HouseHamPopups.FriendButtonName));
        yield return new Step("ham_friend", () => Shown(HouseHamPopups.FriendGetButtonName), 1.0, () => tap(HouseHamPopups.FriendGetButtonName));
        yield return new Step("ham_friend_claimed", () => !Shown(HouseHamPopups.LevelUpPopName), 0.5, () => tap(HouseHamPopups.InfoCloseName));
    }

    // Opens the hamster list unless it is open, picks the first hamster not yet placed and places it with the use
    // popup's button.
    private static IEnumerable<Step> Place(World w, SmokeFinger finger, string which, Func<bool> ready) =>
        FromList(w, finger, "ham_" + which, HamListButtonName, HouseItemMenu.Hamster, ready, () => Unplaced(w), UseButtonName);

    // The house as the hamsters need it: home again, with a wheel, a dental item and a furniture placed beside the
    // toy and the bowl that the items' walk left there.
    private static IEnumerable<Step> Furnish(World w, SmokeFinger finger)
    {
        bool Free() => w.Find(HouseItemPopups.SuccessName) is null;
        ItemScript? Entry(string name) => w.FindComponents<ItemScript>().FirstOrDefault(e => e.GameObject.ActiveInHierarchy && e.m_Item?.m_nName == name);
        yield return new Step("ham_furnish", () => w.CurrentScreen == 3, 0.3, () => finger.Do(() =>
        {
            // Not a player's doing: the walk owns the items it places, whatever the gacha gave.
            foreach (var name in new[] { "wheel_1_1", "dental_1_1", "funi_1_1" })
            {
                GM.item_DB.Values.First(i => i.m_nName == name).m_nAmount = 1;
            }
        }));
        var picks = new (string Shot, string Button, int Kind, string Name, string Use)[]
        {
            ("ham_home", "HouseBtn", HouseItemMenu.House, "house_1", HouseItemPopups.MoveHouseName),
            ("ham_wheel", "WheelBtn", HouseItemMenu.Wheel, "wheel_1_1", HouseItemPopups.PlaceName),
            ("ham_dental", "DantalBtn", HouseItemMenu.Dental, "dental_1_1", HouseItemPopups.PlaceName),
            ("ham_funi", "FuniBtn", HouseItemMenu.Furniture, "funi_1_1", HouseItemPopups.PlaceName),
        };
        foreach (var (shot, button, kind, name, use) in picks)
        {
            foreach (var step in FromList(w, finger, shot, button, kind, Free, () => Entry(name), use))
            {
                yield return step;
            }
        }
    }

    // Opens a list unless it is open, presses the entry the walk wants and then the use popup's button.
    private static IEnumerable<Step> FromList(World w, SmokeFinger finger, string shot, string button, int kind, Func<bool> ready, Func<Component?> entry, string use)
    {
        bool ListOpen() => HamHouseMgr.itemChk == kind && w.Find(HouseScreenList.PopName) is not null;

        // The success notice closes the list with it a moment later; the list's button then first closes the list
        // it still counts as open, and opens it on the second press.
        yield return new Step(shot + "_list", () => ready() && w.Find(HouseItemPopups.SuccessName) is null, 0.4, () =>
        {
            if (ListOpen())
            {
                return;
            }

            if (w.FindComponents<HamHouseMgr>().Single().btnChk == kind)
            {
                finger.Tap(button);
            }

            finger.Tap(button);
        });
        yield return new Step(shot + "_list_open", () => ListOpen() && entry() is not null, 0.5, () =>
        {
            var chosen = entry()!;
            var name = "SmokeEntry" + (++_picked).ToString(System.Globalization.CultureInfo.InvariantCulture);

            // Not a player's doing: the list's entries share one name, so the walk names the one it presses.
            finger.Do(() => chosen.GameObject.Name = name);
            finger.ScrollAndTap(HouseScreenList.ScrollName, name);
        });
        yield return new Step(shot + "_use_popup", () => w.Find(use) is not null, 0.6, () => finger.Tap(use));
    }

    // The first entry of the open hamster list whose hamster is in no house.
    private static ItemScript_Ham? Unplaced(World w) =>
        w.FindComponents<ItemScript_Ham>().FirstOrDefault(e => e.GameObject.ActiveInHierarchy && e.m_Item is { m_nHouse: 0 });

    // Needs full at a level, as long play leaves them; from level 5 the top level follows.
    private static void Full(HamInfo ham, int level)
    {
        (ham.m_nlv, ham.m_nhealth_lv, ham.m_ncheer_lv, ham.m_ntheeth_lv) = (level, level, level, level);
        var cap = HouseHamItems.Cap(level);
        (ham.m_nhealth_num, ham.m_ncheer_num, ham.m_ntheeth_num, ham.m_nSleep, ham.m_nTime) = (cap, cap, cap, 0, 0);
        if (GM.Ham_DB.TryGetValue(ham.m_nType, out var friend))
        {
            friend.m_nAmount = 0;
        }
    }

    // Presses on the hamster and moves the finger onto the first placed item of the kind in the shown house, one
    // step a frame, then lets go: the drag a player makes.
    private static void DragOnto(World w, SmokeFinger finger, Func<HouseHamMgr?> ham, string tag)
    {
        // Lifted above the floor first, carried across there and brought down in one quick move, so the hamster
        // touches no other item on its way.
        var points = new Vector2[4];
        finger.Do(() =>
        {
            var from = ham()?.GameObject.WorldPosition ?? Vector2.Zero;
            var item = HamHouseMgr.batch_Items.FirstOrDefault(i => i.GameObject.Tag == tag && i.m_Item?.m_nHouse == GM.houseNum);
            var to = item?.GameObject.WorldPosition ?? from;
            (points[0], points[1], points[2], points[3]) = (from, new Vector2(from.X, CarryY), new Vector2(to.X, CarryY), to);
            w.Pointer.Set(from, true);
        });
        for (var leg = 0; leg < 3; leg++)
        {
            var frames = leg == 2 ? 1 : DragFrames / 3;
            for (var k = 1; k <= frames; k++)
            {
                var (a, t) = (leg, k / (float)frames);
                finger.Do(() => w.Pointer.Set(Vector2.Lerp(points[a], points[a + 1], t), true));
            }
        }

        finger.Do(() => w.Pointer.Set(points[3], false));
    }

    // The first placed item of the kind in the shown house.
    private static ItemObjScript? Placed(string tag) =>
        HamHouseMgr.batch_Items.FirstOrDefault(i => i.GameObject.Tag == tag && i.m_Item?.m_nHouse == GM.houseNum && !i.GameObject.IsDestroyed);

    // Presses on the hamster and carries it along the floor straight over the item of kind <paramref name="across"/>
    // to the item of kind <paramref name="onto"/>, a finger step a frame, rests there a moment and lets go; writes
    // down in <paramref name="lit"/> the kinds of the items lit on the way.
    private static void DragAcross(World w, SmokeFinger finger, Func<HouseHamMgr?> ham, string across, string onto, HashSet<string> lit)
    {
        var path = new List<Vector2>();
        finger.Do(() =>
        {
            var from = ham()?.GameObject.WorldPosition ?? Vector2.Zero;
            var over = Placed(across)?.GameObject.WorldPosition ?? from;
            var to = Placed(onto)?.GameObject.WorldPosition ?? from;
            foreach (var (a, b) in new[] { (from, over), (over, to) })
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / FingerStep));
                path.AddRange(Enumerable.Range(1, steps).Select(k => Vector2.Lerp(a, b, k / (float)steps)));
            }

            w.Pointer.Set(from, true);
        });

        // The path is known only once the hamster is found, so each frame's move reads its point then.
        for (var k = 0; k < MaxAcrossFrames; k++)
        {
            var index = k;
            finger.Do(() =>
            {
                lit.UnionWith(HamHouseMgr.batch_Items.Where(i => i.IsLit).Select(i => i.GameObject.Tag));
                w.Pointer.Set(path.Count == 0 ? w.Pointer.Position : path[Math.Min(index, path.Count - 1)], true);
            });
        }

        finger.Do(() =>
        {
            Nuzzlewick.Platform.Services.Log.Info($"smoke walk: the carried hamster lit {string.Join(", ", lit.Order())} on its way to the {onto}");
            w.Pointer.Set(w.Pointer.Position, false);
        });
    }

    // A tap on the hamster where it is drawn now.
    private static void TapHam(World w, SmokeFinger finger, Func<HouseHamMgr?> ham)
    {
        var at = Vector2.Zero;
        finger.Do(() =>
        {
            at = ham()?.GameObject.WorldPosition ?? Vector2.Zero;
            w.Pointer.Set(at, true);
        });
        finger.Do(() => w.Pointer.Set(at, false));
    }
}
