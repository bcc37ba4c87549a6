/*
 * Checks from the master data that a player can get the whole hamster collection. The sources are
 * collected as sets of zero-based ids: hatched from cells, offered by the union, or owned at the
 * start. FriendClosure then follows each hamster to its friend until nothing new turns up, and the
 * result must match the full id range.
 */
using Xunit;

namespace Nuzzlewick.Tests.Assets;

// Every hamster must be reachable: hatched by a cell kind, given as a friend bonus, or given by the union.
public class HamsterObtainabilityTests
{
    [Fact]
    public void Every_friend_is_another_existing_hamster()
    {
        var count = MasterData.Hamsters.Count;
        foreach (var ham in MasterData.Hamsters)
        {
            // A hamster's type field holds the id of its friend, counted from 0, unlike the cell
            // results, which count from 1.
            Assert.InRange(ham.Type, 0, count - 1);
            Assert.NotEqual(ham.Id, ham.Type);
        }
    }

    [Fact]
    public void Both_results_of_every_cell_kind_are_hamster_numbers()
    {
        var count = MasterData.Hamsters.Count;
        Assert.All(MasterData.Cells, c =>
        {
            Assert.InRange(c.Int("result1"), 1, count);
            Assert.InRange(c.Int("result2"), 1, count);
        });
    }

    [Fact]
    public void Every_hamster_is_obtainable_through_cells_friends_and_the_union()
    {
        var reached = FriendClosure(HatchedIds().Concat(UnionPool()).Concat(OwnedAtStart()));

        Assert.Equal(Enumerable.Range(0, MasterData.Hamsters.Count), reached.Order());
    }

    [Fact]
    public void Every_hamster_is_obtainable_even_without_the_union()
    {
        // The stricter check: a hamster that no cell hatches must be owned at the start or be
        // reached through a chain of friends.
        var reached = FriendClosure(HatchedIds().Concat(OwnedAtStart()));

        Assert.Equal(Enumerable.Range(0, MasterData.Hamsters.Count), reached.Order());
    }

    // A coin kind always hatches its first hamster; any other kind hatches either of its two.
    private static HashSet<int> HatchedIds() =>
        MasterData.Cells
            .SelectMany(c => c.Type == 1 ? [c.Int("result1")] : new[] { c.Int("result1"), c.Int("result2") })
            .Select(n => n - 1)
            .ToHashSet();

    /// <summary>
    /// The union offers exactly the hamsters that no cell hatches.
    /// </summary>
    private static HashSet<int> UnionPool()
    {
        var hatched = HatchedIds();
        return MasterData.Hamsters.Select(h => h.Id).Where(id => !hatched.Contains(id)).ToHashSet();
    }

    private static IEnumerable<int> OwnedAtStart() => MasterData.Hamsters.Where(h => h.Amount == 1).Select(h => h.Id);

    private static HashSet<int> FriendClosure(IEnumerable<int> start)
    {
        var friendOf = MasterData.Hamsters.ToDictionary(h => h.Id, h => h.Type);
        var reached = new HashSet<int>();
        var open = new Queue<int>(start);
        while (open.TryDequeue(out var id))
        {
            // Add returns false for an id already reached, which ends loops: with 4 and 7 as each
            // other's friends, the second visit to 4 queues nothing.
            if (reached.Add(id))
            {
                open.Enqueue(friendOf[id]);
            }
        }
        return reached;
    }
}
