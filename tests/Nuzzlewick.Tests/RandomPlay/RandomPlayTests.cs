using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Xunit;
using Xunit.Abstractions;

namespace Nuzzlewick.Tests.RandomPlay;

// A seeded random player plays the whole game through the pointer and the back key and checks the invariants
// after every step. CI plays a bounded number of steps; NUZZLEWICK_PLAY_STEPS plays more (and
// NUZZLEWICK_PLAY_SEED starts from another seed), for runs of hours.
public sealed class RandomPlayTests
{
    private const int CiSeeds = 8;
    private const int CiStepsPerSeed = 400;

    private readonly ITestOutputHelper _out;

    public RandomPlayTests(ITestOutputHelper output) => _out = output;

    public static int StepsPerSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("NUZZLEWICK_PLAY_STEPS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : CiStepsPerSeed;

    public static int FirstSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("NUZZLEWICK_PLAY_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var i = 0; i < CiSeeds; i++)
        {
            seeds.Add(FirstSeed + i);
        }

        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_seeded_player_breaks_no_invariant(int seed)
    {
        var steps = RandomPlayer.Steps(seed, StepsPerSeed);
        var stats = new PlayStats();
        var (played, failure) = RandomPlayer.Play(steps, stats);
        if (failure is null)
        {
            _out.WriteLine($"seed {seed}: every invariant held over {stats}");
            return;
        }

        var shortest = RandomPlayer.Shrink(steps.Take(played).ToList(), failure);
        var (_, again) = RandomPlayer.Play(shortest);
        Assert.Fail($"seed {seed} fails after {played} steps: {failure}\nshortest failing sequence ({shortest.Count} steps), failing with: {again}\n  "
            + string.Join("\n  ", shortest));
    }

    // A fault planted in the game state (a hamster placed that is not owned, once the player has reached the house
    // and dragged a hamster) is found, and the sequence is shrunk to the few steps that reach it. A tap picks among
    // the buttons drawn at the time, so a tap taken out can change what the later ones press: the shortest
    // sequence keeps the taps that lead to the house.
    [Fact]
    public void A_planted_fault_is_found_and_shrunk_to_the_steps_that_reach_it()
    {
        var dragged = false;
        void Plant(PlayWorld world, PlayStep step)
        {
            if (step.Kind == PlayKind.DragHamster && PlayWorld.ShownHamsters().Count > 0 && PlayWorld.ShownItems().Count > 0)
            {
                dragged = true;
                GM.Ham_DB[30].m_nHouse = GM.houseNum;
            }
        }

        // The first seed whose player reaches the house and drags a hamster there: which seed that is follows the
        // buttons the screens draw, so it is searched for rather than fixed.
        var (seed, steps, played, failure) = (0, (IReadOnlyList<PlayStep>)Array.Empty<PlayStep>(), 0, (string?)null);
        foreach (var candidate in Enumerable.Range(1, 50).Where(s => RandomPlayer.Steps(s, 60).Any(p => p.Kind == PlayKind.DragHamster)))
        {
            seed = candidate;
            steps = RandomPlayer.Steps(seed, 60);
            (played, failure) = RandomPlayer.Play(steps, Plant);
            if (dragged)
            {
                break;
            }
        }

        Assert.True(dragged, "no player of the first 50 seeds dragged a hamster in the house");
        Assert.NotNull(failure);
        Assert.StartsWith("placed hamster not owned", failure, StringComparison.Ordinal);

        var shortest = RandomPlayer.Shrink(steps.Take(played).ToList(), failure, Plant);
        _out.WriteLine($"seed {seed}: failed after {played} steps, shrunk to {shortest.Count}:\n  " + string.Join("\n  ", shortest));
        Assert.InRange(shortest.Count, 2, played / 4);
        Assert.Equal(PlayKind.DragHamster, shortest[^1].Kind);
        Assert.Equal("placed hamster not owned", RandomPlayer.Kind(RandomPlayer.Play(shortest, Plant).Failure!));

        // Every step left is needed: without any one of them the fault is not reached.
        for (var i = 0; i < shortest.Count; i++)
        {
            var without = shortest.Where((_, k) => k != i).ToList();
            Assert.NotEqual("placed hamster not owned", RandomPlayer.Play(without, Plant).Failure is { } f ? RandomPlayer.Kind(f) : null);
        }
    }
}
