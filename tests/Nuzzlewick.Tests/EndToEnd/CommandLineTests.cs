/*
 * Starts the real game as a separate process with a folder option it cannot use, then checks the
 * exit code and the single line of output. Each case name is mapped to an argument list built
 * under a fresh temporary folder, and Dispose removes that folder with all its contents.
 */
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.EndToEnd;

// A folder option the game cannot use ends the start with one sentence and exit code 2, before any window opens.
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no two cases share this folder.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("nuzzlewick-args-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    private string AFile
    {
        get
        {
            // Reading the property writes the file, so it exists before its path reaches the
            // command line. Reading it again gives the same path.
            var path = Path.Combine(_root, "a-file");
            File.WriteAllText(path, "not a folder");
            return path;
        }
    }

    [Theory]
    [InlineData("data names a file", "is a file, not a folder")]
    [InlineData("data under a file", "cannot be created")]
    [InlineData("data not writable", "cannot be written")]
    [InlineData("data path too long", "is too long (5000 characters)")]
    [InlineData("smoke names a file", "is a file, not a folder")]
    public void A_folder_that_cannot_be_used_is_named_in_one_sentence_and_the_game_exits_2(string name, string expected)
    {
        // The long path is exactly 5000 characters, as the message says: with a root of 30, one
        // slash and 4969 letters follow. The smoke case passes a usable data folder, so that the
        // smoke folder alone is at fault.
        var args = name switch
        {
            "data names a file" => new[] { "--data-dir", AFile },
            "data under a file" => new[] { "--data-dir", Path.Combine(AFile, "saves") },
            // Even the superuser cannot create files in a process's own /proc folder.
            "data not writable" => new[] { "--data-dir", "/proc/self" },
            "data path too long" => new[] { "--data-dir", _root + "/" + new string('d', 5000 - _root.Length - 1) },
            "smoke names a file" => new[] { "--data-dir", Path.Combine(_root, "data"), "--smoke", AFile },
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown case"),
        };

        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), args);

        Assert.Equal(2, code);
        // Blank lines are dropped and exactly one must remain, so a stack trace or a second
        // message fails the test.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Contains(name.StartsWith("smoke", StringComparison.Ordinal) ? "--smoke" : "--data-dir", line, StringComparison.Ordinal);
        Assert.EndsWith(".", line, StringComparison.Ordinal);
        // Matters for the smoke case, whose data folder could be written: the refusal must come
        // before any save is made there.
        Assert.False(File.Exists(Path.Combine(_root, "data", "store.json")));
    }
}
