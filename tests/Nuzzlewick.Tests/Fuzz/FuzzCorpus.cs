using System.Globalization;
using System.Security.Cryptography;
using Xunit;

namespace Nuzzlewick.Tests.Fuzz;

// The kept inputs of one reader (Fixtures/Corpus/<reader>, with found/ holding every input that once failed) and
// the damaged copies made from them. Every run replays the kept inputs as they are, then feeds the copies; CI feeds
// a bounded number, NUZZLEWICK_FUZZ_INPUTS more.
internal static class FuzzCorpus
{
    public static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Corpus");

    // The most one input may take before it counts as a hang.
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);

    public static int Scaled(int ci) =>
        int.TryParse(Environment.GetEnvironmentVariable("NUZZLEWICK_FUZZ_INPUTS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? Math.Max(ci, n) : ci;

    public static List<(string Name, byte[] Bytes)> Kept(string reader) =>
        Directory.EnumerateFiles(Path.Combine(Root, reader), "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(Root, f), File.ReadAllBytes(f)))
            .ToList();

    // The kept inputs, then the damaged copies: each copy made from one kept input that `pick` accepts.
    public static IEnumerable<(string Name, byte[] Bytes)> Inputs(string reader, int count, Shape shape, int seed, Func<string, bool>? pick = null)
    {
        var kept = Kept(reader);
        foreach (var input in kept)
        {
            yield return input;
        }

        var sources = kept.Where(k => !k.Name.Contains("found", StringComparison.Ordinal) && (pick?.Invoke(k.Name) ?? true)).ToList();
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var (name, bytes) = sources[i % sources.Count];
            yield return ($"{name} copy {i}", Mutator.Mutate(bytes, rng, shape));
        }
    }

    // Runs the reader on one input with a watchdog; a crash or a hang fails the test with the input kept on disk,
    // to be added under found/ so that every later run replays it.
    public static void Feed(string reader, (string Name, byte[] Bytes) input, Action<byte[]> read)
    {
        Exception? failure = null;
        var task = Task.Run(() =>
        {
            try
            {
                read(input.Bytes);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        var finished = task.Wait(HangAfter);
        if (finished && failure is null)
        {
            return;
        }

        var kept = Keep(reader, input.Bytes);
        Assert.Fail($"{reader} input \"{input.Name}\" {(finished ? "failed: " + failure : "hangs")}\nkept as {kept}; add it under tests/Nuzzlewick.Tests/Fixtures/Corpus/{reader}/found/");
    }

    private static string Keep(string reader, byte[] bytes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "nuzzlewick-fuzz-found", reader);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(bytes))[..16].ToLowerInvariant());
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
