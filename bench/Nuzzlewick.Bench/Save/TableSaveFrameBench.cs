using BenchmarkDotNet.Attributes;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;

namespace Nuzzlewick.Bench.Save;

// One frame of the running game in which the record-table saver serves a save: four tables encoded, stored and
// flushed, with the store's background writer turning the snapshots into files.
public class TableSaveFrameBench
{
    private World _world = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = ShippedData.Load();
        _folder = Directory.CreateTempSubdirectory("nuzzlewick-bench-").FullName;
        GameStore.Configure(_folder);
        var saver = _world.Create("GMDBMgr");
        saver.AddComponent<GMDBMgr>();
        _world.Frame(1f / 60f, null);
    }

    [Benchmark]
    public void FrameServingTableSave()
    {
        GM.Ham_DB[0].m_nsatiety++;
        GMDBMgr.saveData = true;
        _world.Frame(1f / 60f, null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStore.Close();
        Directory.Delete(_folder, recursive: true);
    }
}
