using System.Text;
using System.Text.Json;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.RandomPlay;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Fuzz;

// The game started on a played store in which one saved value is damaged: it starts, keeps the damaged value aside
// before any save can write over it, plays on within every invariant, and a quit and a restart agree.
public sealed class DamagedStoreTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _out;

    public DamagedStoreTests(Xunit.Abstractions.ITestOutputHelper output) => _out = output;

    [Fact]
    public void A_game_started_on_a_damaged_value_keeps_it_aside_and_plays_on()
    {
        var played = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(Path.Combine(FuzzCorpus.Root, "store", "played.json")))!;
        var keys = played.Keys.Order(StringComparer.Ordinal).ToList();
        var rng = new Random(21);
        int fed = 0, refused = 0;
        for (var i = 0; i < FuzzCorpus.Scaled(30); i++)
        {
            var key = keys[i % keys.Count];
            var damaged = Encoding.ASCII.GetBytes(Convert.ToBase64String(Mutator.Mutate(Convert.FromBase64String(played[key]), rng, Shape.Binary)));
            var steps = RandomPlayer.Steps(1000 + i, 20).Where(s => s.Kind != PlayKind.Restart).ToList();
            FuzzCorpus.Feed("values", ($"{key} in a played store, copy {i}", damaged), bytes => refused += PlayOn(played, key, Encoding.ASCII.GetString(bytes), steps) ? 1 : 0);
            fed++;
        }

        _out.WriteLine($"{fed} played stores with one value damaged, {refused} values refused and kept aside");
        Assert.InRange(refused, 1, fed);
    }

    // Returns whether the damaged value was refused.
    private static bool PlayOn(Dictionary<string, string> played, string key, string damaged, List<PlayStep> steps)
    {
        using var folder = new TempFolder();
        var values = new Dictionary<string, string>(played) { [key] = damaged };
        File.WriteAllText(Path.Combine(folder.Path, KeyValueStore.DefaultFileName), JsonSerializer.Serialize(values));
        State saved;
        DateTime quitAt;
        bool refused;
        using (var world = new PlayWorld(folder.Path, Core.GameWorld.Noon, 2))
        {
            refused = Nuzzlewick.Platform.Services.Log.CapturedErrors.Any(l => l.Contains($"saved \"{key}\" cannot be read", StringComparison.Ordinal));
            if (refused)
            {
                Assert.Equal(damaged, GameStore.Current.GetString(key + SavedValues.AsideSuffix));
            }

            Assert.Null(Invariants.Check(world, new HashSet<int>(), errorsExpected: true));
            RandomPlayer.PlayOn(world, steps);
            quitAt = world.World.Clock.UtcNow;
            world.Quit();
            saved = State.Take();
        }

        using var again = new PlayWorld(folder.Path, quitAt, 2);
        Assert.Null(saved.Differences(again.Loaded));
        if (refused)
        {
            Assert.Equal(damaged, GameStore.Current.GetString(key + SavedValues.AsideSuffix));
        }

        return refused;
    }
}
