using System.Text;
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.RandomPlay;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Fuzz;

// Every reader of outside input fed its kept corpus and damaged copies of it: none crashes or hangs, and what a
// reader accepts is brought into the game's ranges before anything uses it.
public sealed class ReaderFuzzTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _out;

    public ReaderFuzzTests(Xunit.Abstractions.ITestOutputHelper output) => _out = output;

    // A copy made in the bytes is the NRBF stream damaged and written back as Base64; one made in the text is the
    // Base64 itself damaged.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saved_values_damaged_in_their_bytes_or_their_text_are_read_into_range_or_refused(bool inBytes)
    {
        using var game = new Core.GameWorld();
        game.BeginGame(PlayWorld.ShippedData);
        var kept = FuzzCorpus.Kept("values");
        var sources = kept.Where(k => !k.Name.Contains("found", StringComparison.Ordinal)).ToList();
        var rng = new Random(inBytes ? 11 : 12);
        var inputs = kept.Concat(Enumerable.Range(0, FuzzCorpus.Scaled(1500)).Select(i =>
        {
            var (name, bytes) = sources[i % sources.Count];
            var copy = inBytes
                ? Encoding.ASCII.GetBytes(Convert.ToBase64String(Mutator.Mutate(Convert.FromBase64String(Encoding.ASCII.GetString(bytes)), rng, Shape.Binary)))
                : Mutator.Mutate(bytes, rng, Shape.Binary);
            return ($"{name} copy {i}", copy);
        }));
        int fed = 0, accepted = 0;
        foreach (var input in inputs)
        {
            FuzzCorpus.Feed("values", input, bytes => accepted += ReadValue(input.Item1, Encoding.UTF8.GetString(bytes)) ? 1 : 0);
            fed++;
        }

        _out.WriteLine($"{fed} saved values fed, {accepted} read");
        Assert.True(accepted >= sources.Count, "not even the kept values were read");
    }

    [Fact]
    public void Store_files_damaged_any_way_are_read_or_kept_aside_whole()
    {
        int fed = 0, aside = 0;
        foreach (var input in FuzzCorpus.Inputs("store", FuzzCorpus.Scaled(600), Shape.Json, seed: 3))
        {
            FuzzCorpus.Feed("store", input, bytes =>
            {
                using var folder = new TempFolder();
                var file = Path.Combine(folder.Path, KeyValueStore.DefaultFileName);
                File.WriteAllBytes(file, bytes);
                using (var store = new KeyValueStore(folder.Path))
                {
                    _ = store.HasKey(DataManager.Key);
                }

                // Refused, the file is never lost: it lies beside the store as it was.
                var kept = Directory.GetFiles(folder.Path, KeyValueStore.DefaultFileName + ".bad-*");
                if (kept.Length > 0)
                {
                    aside++;
                    Assert.Equal(bytes, File.ReadAllBytes(kept.Single()));
                }
                else
                {
                    Assert.Equal(bytes, File.ReadAllBytes(file));
                }
            });
            fed++;
        }

        _out.WriteLine($"{fed} store files fed, {aside} kept aside");
        Assert.InRange(aside, 1, fed - 1);
    }

    [Fact]
    public void Cloud_snapshots_damaged_any_way_are_refused_untouched_or_applied_in_range()
    {
        using var folder = new TempFolder();
        using var world = new PlayWorld(folder.Path, Core.GameWorld.Noon, 2);
        int fed = 0, applied = 0;
        foreach (var input in FuzzCorpus.Inputs("snapshot", FuzzCorpus.Scaled(800), Shape.Json, seed: 5))
        {
            FuzzCorpus.Feed("snapshot", input, bytes =>
            {
                var before = State.Take();
                var data = JsonSnapshot.Check(Encoding.UTF8.GetString(bytes), out var why);
                if (data is null)
                {
                    Assert.NotNull(why);
                    Assert.Null(before.Differences(State.Take()));
                    return;
                }

                JsonSnapshot.Apply(data);
                applied++;
                Assert.Null(Invariants.Check(world, new HashSet<int>(), errorsExpected: true));
            });
            fed++;
        }

        _out.WriteLine($"{fed} snapshots fed, {applied} applied");
        Assert.True(applied > 0, "not even the kept snapshot was applied");
    }

    public static TheoryData<string> MasterFiles() => new() { HamDBParse.FileName, CellDBParse.FileName, EndDBParse.FileName, ItemParse.FileName };

    [Theory]
    [MemberData(nameof(MasterFiles))]
    public void Master_data_files_damaged_any_way_load_whole_or_are_marked_incomplete(string file)
    {
        using var game = new Core.GameWorld();
        game.Host.Step();
        int fed = 0, incomplete = 0;
        Action<string> interpret = file switch
        {
            HamDBParse.FileName => HamDBParse.Interpret,
            CellDBParse.FileName => CellDBParse.Interpret,
            EndDBParse.FileName => EndDBParse.Interpret,
            _ => ItemParse.Interpret,
        };
        foreach (var input in FuzzCorpus.Inputs("xml", FuzzCorpus.Scaled(400), Shape.Xml, seed: file.Length, pick: n => n.EndsWith(file, StringComparison.Ordinal)))
        {
            if (!input.Name.Contains(file, StringComparison.Ordinal))
            {
                continue;
            }

            FuzzCorpus.Feed("xml", input, bytes =>
            {
                // Each input fills stores of its own, as a fresh start would.
                foreach (var store in game.World.FindComponents<HamDBManager>().Cast<Component>().Concat(game.World.FindComponents<CellDBManager>())
                    .Concat(game.World.FindComponents<EndDBManager>()).Concat(game.World.FindComponents<ItemManager>()).ToList())
                {
                    game.World.Destroy(store.GameObject);
                }

                MasterDataFiles.Incomplete.Clear();
                interpret(Encoding.UTF8.GetString(bytes));
                incomplete += MasterDataFiles.Incomplete.ContainsKey(file) ? 1 : 0;
            });
            fed++;
        }

        _out.WriteLine($"{file}: {fed} fed, {incomplete} marked incomplete");
        Assert.InRange(incomplete, 1, fed - 1);
    }

    // Reads the value as the load does for its key; what it accepts is brought into range as the load brings it.
    private static bool ReadValue(string name, string text)
    {
        var key = Path.GetFileNameWithoutExtension(name.Split(' ')[0]);
        switch (key)
        {
            case DataManager.Key:
                return SaveCodec.TryDecode(text, out SaveInfo _, out _);
            case GMDBMgr.HamKey when SaveCodec.TryDecode(text, out Dictionary<int, HamInfo> hams, out _):
                foreach (var (_, saved) in hams)
                {
                    if (saved is null)
                    {
                        continue;
                    }

                    var live = new HamInfo { m_nID = saved.m_nID };
                    SavedRange.Restore(saved, live, "fuzz");
                    Assert.Null(Invariants.Hamster(live) is { } fault && !fault.StartsWith("placed hamster not owned", StringComparison.Ordinal) ? fault : null);
                }

                return true;
            case GMDBMgr.ItemKey:
                return SaveCodec.TryDecode(text, out Dictionary<int, ItemInfo> _, out _);
            case GMDBMgr.CellKey:
                return SaveCodec.TryDecode(text, out Dictionary<int, CellInfo> _, out _);
            case GMDBMgr.EndKey:
                return SaveCodec.TryDecode(text, out Dictionary<int, EndDBInfo> _, out _);
            case "BowlFood":
                return SaveCodec.TryDecode(text, out Dictionary<int, Nuzzlewick.House.BowlFoodInfo> _, out _);
            default:
                return false;
        }
    }
}
