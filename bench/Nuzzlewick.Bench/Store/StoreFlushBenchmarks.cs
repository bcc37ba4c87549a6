/*
 * Times KeyValueStore writes against a fresh temporary folder. Setup runs once, outside the
 * measured time, and prepares one Base64 text from a 60-record table. Both benchmarks then reuse
 * that store and text, and Cleanup removes the folder.
 */
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Platform.Store;

namespace Nuzzlewick.Bench.Store;

/// <summary>
/// What one saving frame costs the main thread: five keys set and flushed one after another, with the background
/// writer doing the disk work.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBenchmarks
{
    private readonly string[] _keys = ["GameData", "HamDB", "EndDB", "CellDB", "ItemDB"];
    /// <summary>
    /// Needs at least as many slots as _keys, because the benchmark loop indexes both arrays by the
    /// key count.
    /// </summary>
    private readonly string[] _values = new string[5];
    private string _folder = string.Empty;
    private KeyValueStore? _store;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "nuzzlewick-bench-" + Guid.NewGuid().ToString("N"));
        _store = new KeyValueStore(_folder);
        var table = BenchData.Hamsters(60);
        using var stream = new MemoryStream();
        NrbfWriter.WriteIntDictionary(stream, table);
        var tableText = Convert.ToBase64String(stream.GetBuffer());
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = tableText;
        }
    }

    [Benchmark]
    public void FiveSetAndFlush()
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            _store!.SetString(_keys[i], _values[i]);
            _store.Flush();
        }
    }

    [Benchmark]
    public void FiveSetAndFlushThenWaitForDisk()
    {
        // Repeats the other benchmark's work exactly, so the difference between the two results is
        // the cost of the wait.
        FiveSetAndFlush();
        _store!.WaitForPendingWrites();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is disposed before its folder is deleted from under it.
        _store?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
