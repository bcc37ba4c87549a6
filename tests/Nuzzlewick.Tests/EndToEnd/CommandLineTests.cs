/*
 * Starts the built game with folder, help, version and icon options and checks its exit code and
 * what it prints. The tests go through GameProcess: Run gives one output text, while RunApart
 * keeps standard output and standard error apart, so a test can say which stream a message belongs
 * on. A refused option must give code 2 and a single line, and an answered one code 0. Paths are
 * built under a temporary folder that each test gets for itself and that Dispose deletes with
 * everything in it.
 */
using Nuzzlewick.Tests.Support;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.EndToEnd;

// A folder option the game cannot use ends the start with one sentence and exit code 2, before any window opens.
public sealed class CommandLineTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("nuzzlewick-args-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Reading the property writes the file, so the path it returns names an existing plain file by
    /// the time the arguments reach the game. A second read overwrites it with the same text.
    /// </summary>
    private string AFile
    {
        get
        {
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
        // Only the matching arm is evaluated, so the plain file exists just in the cases that read
        // AFile. The long path comes to exactly 5000 characters whatever the length of the root: a
        // root of 30 gives 30 + 1 slash + 4969 letters, the number the expected message quotes.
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
        // Blank lines are dropped before counting, so a stack trace or a second message fails
        // here, while a trailing line break does not.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        // The sentence must blame the right option. The smoke case also passes a data folder, so
        // naming --data-dir there would be wrong.
        Assert.Contains(name.StartsWith("smoke", StringComparison.Ordinal) ? "--smoke" : "--data-dir", line, StringComparison.Ordinal);
        Assert.EndsWith(".", line, StringComparison.Ordinal);
        // The smoke case is the one that passes this data folder: the refusal has to come before a
        // store is written into it.
        Assert.False(File.Exists(Path.Combine(_root, "data", "store.json")));
    }

    [Fact]
    public void Help_prints_every_option_on_standard_output_and_exits_0()
    {
        var (code, stdout, stderr) = GameProcess.RunApart(TimeSpan.FromMinutes(1), "--help");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        foreach (var option in new[] { "--data-dir DIR", "--cloud-dir DIR", "--photo-dir DIR", "--gallery", "--smoke DIR", "--write-icons DIR", "--help", "--version", "F11" })
        {
            Assert.Contains(option, stdout, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Version_prints_the_builds_version_and_exits_0()
    {
        var (code, stdout, stderr) = GameProcess.RunApart(TimeSpan.FromMinutes(1), "--version");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        var stamped = typeof(GameOptions).Assembly.GetName().Version!;
        Assert.Equal($"Nuzzlewick {stamped.Major}.{stamped.Minor}.{stamped.Build}", stdout.Trim());
    }

    [Theory]
    [InlineData("--fly")]
    [InlineData("-x", "--help")]
    public void An_unknown_option_is_named_in_one_sentence_on_standard_error_and_the_game_exits_2(params string[] args)
    {
        var (code, stdout, stderr) = GameProcess.RunApart(TimeSpan.FromMinutes(1), args);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // The first argument is the one named, so in the second case a valid --help after the
        // unknown -x does not turn the refusal into a help page.
        Assert.Contains($"unknown option '{args[0]}'", line, StringComparison.Ordinal);
        Assert.Contains("--help", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Write_icons_writes_the_game_icon_in_every_size_the_icon_theme_wants()
    {
        var folder = Path.Combine(_root, "icons");
        var (code, stdout, _) = GameProcess.RunApart(TimeSpan.FromMinutes(1), "--write-icons", folder);

        Assert.Equal(0, code);
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            var path = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", "example.pipwhisk.Nuzzlewick.png");
            Assert.Contains(path, stdout, StringComparison.Ordinal);
            // The size is read from the decoded picture and not trusted from the folder's name, so
            // a picture filed under the wrong size fails.
            using var icon = SKBitmap.Decode(path);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // Painted, not blank: the tile's corners are clear and its middle is not.
            Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
            Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha);
        }
    }
}
