using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Core;
using Nuzzlewick.Save;

namespace Nuzzlewick.Bench.Save;

// The five stored values of a full save, encoded and decoded our way and by the reference formatter, each to and
// from the same stored form: the whole stream buffer in Base64.
[MemoryDiagnoser]
public class SaveEncodingBench
{
    private SaveInfo _values;
    private string[] _ours = Array.Empty<string>();
    private string[] _reference = Array.Empty<string>();

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's generated host does not carry the project's switch; the reference needs it on.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        ShippedData.Load();
        _values = ShippedData.Values;
        _ours = EncodeOurs();
        _reference = EncodeReference();
    }

    [Benchmark(Baseline = true)]
    public string[] EncodeReference() =>
        new[] { Reference(_values), Reference(GM.Ham_DB), Reference(GM.End_DB), Reference(GM.Cell_DB), Reference(GM.item_DB) };

    [Benchmark]
    public string[] EncodeOurs() =>
        new[]
        {
            SaveCodec.Encode(_values), SaveCodec.Encode(GM.Ham_DB), SaveCodec.Encode(GM.End_DB), SaveCodec.Encode(GM.Cell_DB),
            SaveCodec.Encode(GM.item_DB),
        };

    [Benchmark]
    public int DecodeReference()
    {
        var count = 0;
        foreach (var text in _reference)
        {
            using var stream = new MemoryStream(Convert.FromBase64String(text));
            count += new BinaryFormatter().Deserialize(stream) is not null ? 1 : 0;
        }

        return count;
    }

    [Benchmark]
    public int DecodeOurs()
    {
        var ok = SaveCodec.TryDecode(_ours[0], out SaveInfo _, out _);
        ok &= SaveCodec.TryDecode(_ours[1], out Dictionary<int, HamInfo> hams, out _);
        ok &= SaveCodec.TryDecode(_ours[2], out Dictionary<int, EndDBInfo> ends, out _);
        ok &= SaveCodec.TryDecode(_ours[3], out Dictionary<int, CellInfo> cells, out _);
        ok &= SaveCodec.TryDecode(_ours[4], out Dictionary<int, ItemInfo> items, out _);
        return ok ? hams.Count + ends.Count + cells.Count + items.Count : -1;
    }

    private static string Reference(object value)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, value);
        return Convert.ToBase64String(stream.GetBuffer());
    }
}
