/*
 * Checks how WindowSettings is saved and loaded, first directly on a file and then through whole
 * runs of the game. Save and Load meet at FilePath, inside a temporary folder that also serves as
 * the game's data folder, so a test can plant settings before a run and read back what the run
 * left. Load gives null both for a missing file and for one it cannot use, and only the log tells
 * the two apart. LogCapture therefore has to be created before the Load it listens to.
 */
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Data;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.EndToEnd;

// The window's place, size and full screen kept between runs in the data folder's window.json, read safely.
public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("nuzzlewick-window-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    private string FilePath => Path.Combine(_root, WindowSettings.FileName);

    [Theory]
    [InlineData(10, 20, 450, 800, false)]
    [InlineData(-1200, 0, 1080, 1920, true)]
    public void Settings_written_are_read_back_as_they_were(int x, int y, int width, int height, bool fullscreen)
    {
        var saved = new WindowSettings(x, y, width, height, fullscreen);
        saved.Save(FilePath);

        Assert.Equal(saved, WindowSettings.Load(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_kill_while_the_next_settings_are_written_leaves_the_earlier_ones_to_read()
    {
        var earlier = new WindowSettings(10, 20, 450, 800, false);
        earlier.Save(FilePath);

        // The next write died half way through its temporary file, before the rename.
        var next = new WindowSettings(30, 40, 900, 1000, true);
        // Saving under another name yields the real bytes of the next settings without touching
        // the earlier file. Half of them, put under the temporary name, stand for the interrupted
        // write.
        next.Save(FilePath + ".next");
        var half = File.ReadAllBytes(FilePath + ".next");
        File.WriteAllBytes(FilePath + ".tmp", half[..(half.Length / 2)]);

        Assert.Equal(earlier, WindowSettings.Load(FilePath));

        // The run after that writes over the leftover and reads its own.
        next.Save(FilePath);
        Assert.Equal(next, WindowSettings.Load(FilePath));
        // The leftover must neither block the next save nor outlive it.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void No_file_means_a_first_run_and_is_not_logged()
    {
        using var log = new LogCapture();

        Assert.Null(WindowSettings.Load(FilePath));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The cases fall into two groups. Text that is no JSON, is cut short, lacks a value or has one
    /// of the wrong kind cannot be read, and 4.5 is refused for a width just as a word is. The last
    /// three parse well, but a width of 3, a height of 99999999 or an x of 2000000000, which still
    /// fits an int, cannot be shown.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "cannot be read")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 450", "cannot be read")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 450, \"height\": 800}", "cannot be read")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": \"wide\", \"height\": 800, \"fullscreen\": false}", "cannot be read")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 4.5, \"height\": 800, \"fullscreen\": false}", "cannot be read")]
    [InlineData("[1, 2, 3]", "cannot be read")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 3, \"height\": 800, \"fullscreen\": false}", "cannot be shown")]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 450, \"height\": 99999999, \"fullscreen\": false}", "cannot be shown")]
    [InlineData("{\"x\": 2000000000, \"y\": 20, \"width\": 450, \"height\": 800, \"fullscreen\": false}", "cannot be shown")]
    public void A_broken_file_is_ignored_with_one_log_line(string text, string why)
    {
        File.WriteAllText(FilePath, text);
        using var log = new LogCapture();

        Assert.Null(WindowSettings.Load(FilePath));
        var line = Assert.Single(log.Lines);
        Assert.Contains(FilePath, line, StringComparison.Ordinal);
        Assert.Contains(why, line, StringComparison.Ordinal);
    }

    [DisplayFact]
    public void The_game_opens_its_window_at_the_kept_size_and_keeps_it_again_when_it_quits()
    {
        // The size differs from the 450 x 800 that a run without usable settings keeps, so finding
        // it again afterwards shows that the game read the file.
        new WindowSettings(30, 40, 600, 900, false).Save(FilePath);

        var (code, stderr) = GameProcess.RunAndQuit("--data-dir", _root);

        Assert.True(code == 0, stderr);
        var kept = WindowSettings.Load(FilePath)!;
        Assert.Equal((600, 900, false), (kept.Width, kept.Height, kept.Fullscreen));
    }

    [DisplayFact]
    public void A_window_kept_full_screen_opens_full_screen_and_keeps_its_windowed_size_for_later()
    {
        new WindowSettings(30, 40, 600, 900, true).Save(FilePath);

        var (code, stderr) = GameProcess.RunAndQuit("--data-dir", _root);

        Assert.True(code == 0, stderr);
        // The size kept is still the windowed 600 x 900 and not that of the full screen, so
        // leaving full screen in a later run has a size to go back to.
        Assert.Equal(new WindowSettings(30, 40, 600, 900, true), WindowSettings.Load(FilePath));
    }

    [DisplayFact]
    public void A_broken_file_does_not_stop_the_game_it_is_logged_and_replaced_on_quitting()
    {
        File.WriteAllText(FilePath, "{\"width\": ");

        var (code, stderr) = GameProcess.RunAndQuit("--data-dir", _root);

        Assert.True(code == 0, stderr);
        Assert.Contains("window settings in " + FilePath + " ignored", stderr, StringComparison.Ordinal);
        var kept = WindowSettings.Load(FilePath)!;
        // With the broken file ignored, the window opens at its usual size, and quitting writes
        // that over the broken text.
        Assert.Equal((450, 800), (kept.Width, kept.Height));
    }
}
