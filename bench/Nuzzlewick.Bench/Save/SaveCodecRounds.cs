using System.Diagnostics;

namespace Nuzzlewick.Bench.Save;

/// <summary>
/// The save encoder and decoder against BinaryFormatter in one process, interleaved: 21 rounds, each timing a batch
/// of every one of the four in turn, so that a shift of the machine's load falls on both sides of a ratio alike. The
/// ratios are per round; their median and range are printed. Run with
/// <c>dotnet run -c Release --project bench/Nuzzlewick.Bench -- save-codec</c>.
/// </summary>
internal static class SaveCodecRounds
{
    private const int Rounds = 21;
    private const int Batch = 200;

    public static int Run()
    {
        var bench = new SaveEncodingBench();
        bench.Setup();
        var (encode, decode) = (new List<double>(), new List<double>());
        var times = new Dictionary<string, List<double>> { ["ours encode"] = new(), ["reference encode"] = new(), ["ours decode"] = new(), ["reference decode"] = new() };
        for (var i = 0; i < 3 * Batch; i++)
        {
            (bench.EncodeOurs(), bench.EncodeReference(), bench.DecodeOurs(), bench.DecodeReference()).ToString();
        }

        for (var round = 0; round < Rounds; round++)
        {
            var ours = Time(() => bench.EncodeOurs());
            var reference = Time(() => bench.EncodeReference());
            var oursDecode = Time(() => bench.DecodeOurs());
            var referenceDecode = Time(() => bench.DecodeReference());
            encode.Add(reference / ours);
            decode.Add(referenceDecode / oursDecode);
            times["ours encode"].Add(ours);
            times["reference encode"].Add(reference);
            times["ours decode"].Add(oursDecode);
            times["reference decode"].Add(referenceDecode);
        }

        foreach (var (what, list) in times)
        {
            Console.WriteLine($"{what,-17} median {Median(list):F1} us, range {list.Min():F1}..{list.Max():F1}");
        }

        Console.WriteLine($"encode: ours {Median(encode):F2} x faster than BinaryFormatter (rounds {encode.Min():F2}..{encode.Max():F2})");
        Console.WriteLine($"decode: ours {Median(decode):F2} x faster than BinaryFormatter (rounds {decode.Min():F2}..{decode.Max():F2})");
        return 0;
    }

    // Microseconds per call, over a batch.
    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Batch; i++)
        {
            action();
        }

        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / Batch;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
