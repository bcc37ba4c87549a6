using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Store;

namespace Nuzzlewick.Tests.RandomPlay;

// Plays a sequence of steps on the real game headless, from a new game furnished by Furnish, checks the
// invariants after every step and, on a failure, removes steps for as long as the rest still fails the same way.
internal static class RandomPlayer
{
    public static List<PlayStep> Steps(int seed, int count)
    {
        var rng = new Random(seed);
        return Enumerable.Range(0, count).Select(_ => PlayStep.Draw(rng)).ToList();
    }

    // Plays the steps; returns the first failure, with the number of steps played up to and including it.
    // A planted fault runs after each step, to show the player finds what it is meant to find.
    public static (int Played, string? Failure) Play(IReadOnlyList<PlayStep> steps, Action<PlayWorld, PlayStep>? plant = null) =>
        Play(steps, new PlayStats(), plant);

    public static (int Played, string? Failure) Play(IReadOnlyList<PlayStep> steps, PlayStats stats, Action<PlayWorld, PlayStep>? plant = null)
    {
        using var folder = new TempFolder();
        var utc = Core.GameWorld.Noon;
        var world = new PlayWorld(folder.Path, utc, LobbyScreen, Furnish);
        try
        {
            for (var i = 0; i < steps.Count; i++)
            {
                var running = GM.Ham_DB.Values.Where(HamCare.IsRunning).Select(h => h.m_nID).ToHashSet();
                string? failure;
                try
                {
                    failure = Run(ref world, folder.Path, steps[i]);
                    plant?.Invoke(world, steps[i]);
                    failure ??= Invariants.Check(world, running);
                    stats.Count(world, steps[i], running);
                }
                catch (Exception e)
                {
                    failure = "crash: " + e.GetType().Name + ": " + e.Message + "\n" + e.StackTrace;
                }

                if (failure is not null)
                {
                    return (i + 1, failure);
                }
            }

            return (steps.Count, null);
        }
        finally
        {
            world.Dispose();
        }
    }

    // The shortest sequence found that still fails with the same kind of failure: chunks of halving size are
    // taken out while the rest fails, then single steps until none can go.
    public static List<PlayStep> Shrink(IReadOnlyList<PlayStep> failing, string failure, Action<PlayWorld, PlayStep>? plant = null)
    {
        var kind = Kind(failure);
        var steps = failing.ToList();
        for (var chunk = Math.Max(1, steps.Count / 2); chunk > 1; chunk /= 2)
        {
            steps = WithoutChunks(steps, chunk, kind, plant);
        }

        for (var before = -1; before != steps.Count;)
        {
            before = steps.Count;
            steps = WithoutChunks(steps, 1, kind, plant);
        }

        return steps;
    }

    private static List<PlayStep> WithoutChunks(List<PlayStep> steps, int chunk, string kind, Action<PlayWorld, PlayStep>? plant)
    {
        for (var start = 0; start < steps.Count;)
        {
            var candidate = steps.Take(start).Concat(steps.Skip(start + chunk)).ToList();
            var (played, again) = Play(candidate, plant);
            if (again is not null && Kind(again) == kind)
            {
                steps = candidate.Take(played).ToList();
            }
            else
            {
                start += chunk;
            }
        }

        return steps;
    }

    private const int LobbyScreen = 2;
    private const int HouseScreen = 3;

    public static string Kind(string failure) => failure.Split(':')[0];

    // A player some way into the game: coins and rubies to spend, a dozen hamsters, three houses and every other
    // item owned, five hamsters and one item of each kind in the first house, two hamsters and two items in the second.
    private static void Furnish()
    {
        GM.coinCount = 5000;
        GM.rubyCount = 300;
        GM.houseNum = 1;
        foreach (var ham in GM.Ham_DB.Values.Where(h => h.m_nID < 12))
        {
            ham.m_nAmount = 1;
        }

        foreach (var item in GM.item_DB.Values)
        {
            var kind = ItemKinds.KindOf(item.m_nType);
            if (kind is not ItemKind.House and not ItemKind.Food && item.m_nID % 2 == 0)
            {
                item.m_nAmount = 1;
            }
        }

        // The second and third houses are owned too, so switching houses and hidden houses' items are played.
        foreach (var house in GM.item_DB.Values.Where(i => ItemKinds.Is(i.m_nType, ItemKind.House) && i.m_nHouse <= 3))
        {
            house.m_nAmount = 1;
        }

        for (var id = 0; id < 7; id++)
        {
            var ham = GM.Ham_DB[id];
            (ham.m_nHouse, ham.m_nPosition_x, ham.m_nPosition_y) = (id < 5 ? 1 : 2, -200 + (id % 5 * 100), HamHouseMgr.HamStartY);
        }

        foreach (var (house, kinds) in new[] { (1, new[] { ItemKind.Funi, ItemKind.Wheel, ItemKind.Bowl, ItemKind.Toy, ItemKind.Dental }), (2, new[] { ItemKind.Wheel, ItemKind.Toy }) })
        {
            var x = -300;
            foreach (var kind in kinds)
            {
                var item = GM.item_DB.Values.Where(i => i.m_nAmount == 1 && i.m_nHouse == 0 && ItemKinds.KindOf(i.m_nType) == kind).OrderBy(i => i.m_nID).First();
                (item.m_nHouse, item.m_nPotion_x, item.m_nPotion_y) = (house, x, 100);
                x += 140;
            }
        }

        Nuzzlewick.Save.GMDBMgr.saveAllData = true;
    }

    // Plays the steps on a running game without restarting it, until the game asks to quit; the errors its start
    // logged are expected, nothing else is.
    public static void PlayOn(PlayWorld world, IEnumerable<PlayStep> steps)
    {
        foreach (var step in steps.Where(s => s.Kind != PlayKind.Restart))
        {
            var running = GM.Ham_DB.Values.Where(HamCare.IsRunning).Select(h => h.m_nID).ToHashSet();
            Act(world, step);
            if (world.QuitAsked)
            {
                return;
            }

            if (Invariants.Check(world, running, errorsExpected: true) is { } failure)
            {
                throw new InvalidOperationException($"after \"{step}\": {failure}");
            }
        }
    }

    private static string? Run(ref PlayWorld world, string folder, PlayStep step)
    {
        Act(world, step);

        // The quit dialog's yes closes the game as the window's close does; the player then starts it again.
        return step.Kind == PlayKind.Restart || world.QuitAsked ? Restart(ref world, folder) : null;
    }

    private static void Act(PlayWorld world, PlayStep step)
    {
        var host = world.Host;
        switch (step.Kind)
        {
            case PlayKind.Tap:
                var buttons = world.DrawnButtons();
                if (buttons.Count == 0)
                {
                    host.Step();
                    break;
                }

                host.TapAt(buttons[step.A % buttons.Count].GameObject.WorldPosition);
                host.Step();
                break;
            case PlayKind.Back:
                host.Back();
                host.Step();
                break;
            case PlayKind.DragHamster:
                var hamsters = PlayWorld.ShownHamsters();
                var targets = PlayWorld.ShownItems();
                if (hamsters.Count > 0 && targets.Count > 0)
                {
                    world.DragBetween(hamsters[step.A % hamsters.Count].GameObject.WorldPosition, targets[step.B % targets.Count].GameObject.WorldPosition);
                }

                host.Step();
                break;
            case PlayKind.DragItem:
                var items = PlayWorld.ShownItems();
                if (items.Count > 0)
                {
                    var spot = new Vector2(-340 + (step.B % 69 * 10), -40 + (step.B / 69 % 33 * 10));
                    world.DragBetween(items[step.A % items.Count].GameObject.WorldPosition, spot);
                }

                host.Step();
                break;
            case PlayKind.Frames:
                host.Step(step.A);
                break;
            case PlayKind.Wait:
                host.LongFrame(step.A);
                host.Step();
                break;
            case PlayKind.ClockBack:
                world.World.Clock.SetUtcNow(world.World.Clock.UtcNow.AddSeconds(-step.A));
                host.Step();
                break;
        }
    }

    // A clean quit and a new start over the same folder, a moment later: the start shows what the quit saved.
    private static string? Restart(ref PlayWorld world, string folder)
    {
        var utc = world.World.Clock.UtcNow;
        var screen = world.OnHouse ? HouseScreen : LobbyScreen;
        world.Quit();
        var errors = Log.CapturedErrors;
        var saved = State.Take();
        world.Dispose();
        if (errors.Count > 0)
        {
            world = new PlayWorld(folder, utc, screen);
            return "error logged: " + errors[0];
        }

        world = new PlayWorld(folder, utc, screen);
        return saved.Differences(world.Loaded) is { } diff ? "restart differs: " + diff : null;
    }
}
