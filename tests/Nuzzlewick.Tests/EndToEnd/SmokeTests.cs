/*
 * Runs the built game as a separate process and judges it by its exit code, its messages and the
 * files it leaves. The two walks share WalkAndCheck, which runs the game with --smoke, checks each
 * screenshot for size and content, and hands the paths back for checks on names and order. The
 * lobby walk then also compares its exported photo with a screenshot of the window. The last two
 * tests start the process themselves, because one has to signal it and the other has to change its
 * environment.
 */
using Nuzzlewick.Tests.Support;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.EndToEnd;

public class SmokeTests
{
    [DisplayFact]
    public void The_smoke_walk_plays_the_game_in_the_real_window_and_writes_real_screenshots()
    {
        var files = WalkAndCheck(7);
        var names = files.Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();

        // Numbered in the order taken: 001, 002, ... with no number used twice, so the files sort as the walk went.
        var numbers = names.Select(n => n!.Split('_')[0]).ToList();
        // The numbers must be exactly 1 to the count of files. Both a gap and a repeat fail: 001,
        // 002, 002 is compared with 001, 002, 003.
        Assert.Equal(Enumerable.Range(1, names.Count).Select(i => i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)), numbers);
        Assert.EndsWith("_logo", names[0]);
        Assert.EndsWith("_shop_countdown", names[^1]);
        Assert.Contains(names, n => n!.EndsWith("_hamsters_30px", StringComparison.Ordinal));

        // The lobby's popups are walked in every language of the walk, each chosen through the settings.
        foreach (var language in new[] { "", "_fr", "_ko", "_th" })
        {
            foreach (var popup in new[] { "_cell_shop", "_union", "_album", "_endings", "_settings" })
            {
                Assert.Contains(names, n => n!.EndsWith(popup + language, StringComparison.Ordinal));
            }
        }

        // The screenshots lie directly in the walk's folder, so the folder of any one of them is
        // where the photos folder is found.
        The_walks_photo_is_the_house_as_the_window_showed_it_without_the_interface(Path.GetDirectoryName(files[0])!);
    }

    // The photo is painted apart from the window, from the same pictures: scaled to the window's size it matches the
    // screenshot taken just before the camera was pressed, except where the window showed the shelf and buttons.
    private static void The_walks_photo_is_the_house_as_the_window_showed_it_without_the_interface(string shots)
    {
        var photos = Directory.GetFiles(Path.Combine(shots, "photos"), "Nuzzlewick *.png");
        var before = Directory.GetFiles(shots, "*_house_photo_before.png");
        using var photo = SKBitmap.Decode(Assert.Single(photos));
        using var screen = SKBitmap.Decode(Assert.Single(before));

        // The window is 450 x 800; the photo has at least the canvas's own pixels.
        Assert.Equal((720, 1280), (photo.Width, photo.Height));
        using var shown = new SKBitmap(screen.Width, screen.Height);
        // Both pictures have the same proportions, so 720 x 1280 shrinks by 0.625 each way to 450
        // x 800 without stretching, and equal coordinates then mean the same spot.
        photo.ScalePixels(shown, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var room = MeanDifference(screen, shown, new SKRectI(0, 120, 450, 640));
        var shelf = MeanDifference(screen, shown, new SKRectI(0, 650, 450, 800));
        // The two limits work as a pair. A small difference in the room shows that both pictures
        // hold the same scene, and a large one over the shelf shows that the interface is missing
        // from the photo. Either check alone could pass on a wrong picture.
        Assert.True(room < 4, $"the photo's room differs from the window's by {room:F1}");
        Assert.True(shelf > 25, $"the shelf seems to be in the photo: it differs by only {shelf:F1}");
    }

    /// <summary>
    /// Averages the absolute difference per colour channel over every second pixel each way, from 0
    /// for equal areas to 255 for black against white. A pixel that differs by 6 in red alone
    /// contributes 6 / 3 = 2. Alpha is ignored. The area must lie inside both bitmaps and must not
    /// be empty, or the division gives no number.
    /// </summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b, SKRectI area)
    {
        double sum = 0;
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                count += 3;
            }
        }

        return sum / count;
    }

    // The hamster page comes first, once in each review language, then the pages of every sprite.
    [DisplayFact]
    public void The_gallery_smoke_walk_writes_every_gallery_page()
    {
        var names = WalkAndCheck(40, "--gallery").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(new[] { "001_hamsters_en", "002_hamsters_fr", "003_hamsters_ko", "004_hamsters_th" }, names.Take(4));
        Assert.EndsWith("_gallery_01", names[4]);
    }

    /// <summary>
    /// Runs one walk in fresh folders, with the mode options placed first, and returns the
    /// screenshots. Directory.GetFiles promises no order, so callers sort the names before they
    /// rely on it. It also looks at the top folder only, which keeps exported photos, with their
    /// different size, out of these checks.
    /// </summary>
    private static string[] WalkAndCheck(int atLeast, params string[] mode)
    {
        var root = Directory.CreateTempSubdirectory("nuzzlewick-smoke-");
        var shots = Path.Combine(root.FullName, "shots");
        var args = mode.Concat(new[] { "--smoke", shots, "--data-dir", Path.Combine(root.FullName, "data") }).ToArray();

        // A hang guard, not a speed check: the walk taps its way through four languages in a little over two minutes.
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(6), args);

        Assert.True(code == 0, "the smoke walk failed:\n" + output);
        var files = Directory.GetFiles(shots, "*.png");
        Assert.True(files.Length >= atLeast, $"only {files.Length} screenshots");
        foreach (var file in files)
        {
            using var bitmap = SKBitmap.Decode(file);
            Assert.NotNull(bitmap);
            // The canvas as the 450 x 800 window shows it, drawn at the window's own pixels.
            Assert.Equal((450, 800), (bitmap.Width, bitmap.Height));
            // About 40,000 pixels are sampled, 150 across by 267 down, so a plain or nearly plain
            // frame stays far below the limit.
            Assert.True(DistinctColours(bitmap) > 200, $"{Path.GetFileName(file)} looks blank");
        }

        return files;
    }

    [DisplayFact]
    public void A_termination_signal_quits_like_closing_the_window_and_saves()
    {
        var data = Directory.CreateTempSubdirectory("nuzzlewick-term-").FullName;
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nuzzlewick.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        using var process = System.Diagnostics.Process.Start(start)!;
        // The output is thrown away but still has to be read: a redirected pipe that nobody
        // empties fills up and would block the game.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var shown = new ManualResetEventSlim();
        // Runs on another thread, hence the event that the test waits on. Data is null once the
        // stream ends, which the comparison with true lets pass. The handler is attached before
        // reading begins, so the line cannot slip by unseen.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("first frame shown", StringComparison.Ordinal) == true)
            {
                shown.Set();
            }
        };
        process.BeginErrorReadLine();
        Assert.True(shown.Wait(TimeSpan.FromSeconds(60)), "the game never showed its first frame");
        Thread.Sleep(1500);

        // Process.Kill would send SIGKILL on Linux, which a program cannot handle, so the kill
        // command is used to deliver SIGTERM.
        using (var kill = System.Diagnostics.Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
        {
            kill.WaitForExit();
        }

        Assert.True(process.WaitForExit(30_000), "the game did not quit on SIGTERM");
        // Zero means that the game handled the signal and left by its normal way out. A process
        // ended by an unhandled SIGTERM reports 143, which is 128 + 15.
        Assert.Equal(0, process.ExitCode);
        var store = File.ReadAllText(Path.Combine(data, "store.json"));
        Assert.Contains("\"GameData\"", store);
        Assert.Contains("\"HamDB\"", store);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence()
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nuzzlewick.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Directory.CreateTempSubdirectory("nuzzlewick-nodisplay-").FullName);
        // The child's environment starts as a copy of the test's own, so both variables are
        // removed to hide X11 and Wayland alike. The test process keeps its own.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = System.Diagnostics.Process.Start(start)!;
        // Returns only when the game has closed its standard error, so the text is complete before
        // the exit code is looked at.
        var stderr = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("needs a graphical display", stderr);
        Assert.DoesNotContain("   at ", stderr);
    }

    /// <summary>
    /// Counts the different colours among every third pixel each way. The cast packs the four
    /// channels into one number, so two colours that differ in any channel count separately.
    /// </summary>
    private static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 3)
        {
            for (var x = 0; x < bitmap.Width; x += 3)
            {
                seen.Add((uint)bitmap.GetPixel(x, y));
            }
        }

        return seen.Count;
    }
}
