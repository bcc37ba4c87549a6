/*
 * Checks that resetting the game's statics brings platform services back to their starting state,
 * while the log file and folders chosen by the host stay in force. A table pairs a change with a
 * way to read the state as text, and one theory runs each pair through read, change, reset and
 * read. The restart test plays two whole runs with a run setup registered, to show that saves and
 * the cloud folder survive. Static state is shared, so the constructor and Dispose both reset it.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Save;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// One reset of the game's statics brings the platform's per-run state back too, and keeps what the host chose.
public sealed class RunResetTests : IDisposable
{
    private const string Address = "https://games.example.org/reset-check";

    // Each case: what a run changes (in a temporary folder of its own), and how its state reads.
    private static readonly Dictionary<string, (Action<string> Change, Func<string> Read)> Cases = new()
    {
        ["game service signed in"] = (SignedInService, () => GameService.Current is { } s ? $"{s.Folder} signed in: {s.IsSignedIn}" : "none"),
        ["url launcher and addresses"] = (_ =>
        {
            // The launcher does nothing, so the case can tell that one is set without opening an
            // address.
            UrlOpener.Launcher = _ => { };
            UrlOpener.Allow(Address);
        }, () => $"launcher: {UrlOpener.Launcher is not null}, allowed: {UrlOpener.IsAllowed(Address)}"),
        ["language override"] = (_ => DeviceInfo.SystemLanguageOverride = "Klingon", () => DeviceInfo.SystemLanguage),
        ["log capture"] = (_ =>
        {
            // Capture goes on before the line is written, so the reset has both a switch and a
            // kept line to clear.
            Log.Capture = true;
            Log.Info("a line of the run before");
        }, () => $"capture: {Log.Capture}, lines: {Log.CapturedLines.Count}"),
        ["text language"] = (_ => Localization.SetLanguage("Values-ko"), () => Localization.CurrentLanguage),
        ["string tables folder"] = (OtherStrings, () => Localization.Text("Values-en", "nocoin")),
        ["random sequence"] = (_ => Rng.Seed(7), () => $"follows seed 7: {FollowsSeven()}"),
        ["advert settings"] = (_ => AdvertService.Instance.Settings.FailLoads = true, () => $"fails loads: {AdvertService.Instance.Settings.FailLoads}"),
    };

    private readonly string _temp = Directory.CreateTempSubdirectory("nuzzlewick-reset-").FullName;

    /// <summary>
    /// Starts from reset statics, so that the first reading in a test is the state of a fresh run
    /// and not what another test left.
    /// </summary>
    public RunResetTests() => Statics.Reset(typeof(GM).Assembly);

    /// <summary>
    /// The theory receives names and looks the delegates up in the table, which keeps the test data
    /// plain text.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    public void Dispose()
    {
        Statics.Reset(typeof(GM).Assembly);
        Directory.Delete(_temp, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void One_reset_returns_a_platform_static_a_run_changed_to_how_the_run_began(string name)
    {
        var (change, read) = Cases[name];
        var start = read();

        change(_temp);
        // Guards the case itself: if the change had no visible effect, the comparison after the
        // reset would pass without proving anything.
        Assert.NotEqual(start, read());

        Statics.Reset(typeof(GM).Assembly);
        Assert.Equal(start, read());
    }

    [Fact]
    public void The_log_file_the_host_opened_keeps_its_lines_across_a_reset()
    {
        var path = Path.Combine(_temp, "nuzzlewick.log");
        Log.Open(path);
        try
        {
            Log.Info("before the reset");
            Statics.Reset(typeof(GM).Assembly);
            Log.Info("after the reset");
        }
        finally
        {
            // Closes the file even when a step fails, because it lies in the folder that Dispose
            // deletes and is read just below.
            Log.Close();
        }

        var text = File.ReadAllText(path);
        Assert.Contains("before the reset", text, StringComparison.Ordinal);
        Assert.Contains("after the reset", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs the game twice in one process with the command line's folders. In the second case the
    /// cloud folder is given; in the first it falls back to "cloud" inside the data folder.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_keeps_saving_into_the_folders_of_the_command_line(bool ownCloud)
    {
        var data = Path.Combine(_temp, "data");
        var cloud = Path.Combine(_temp, "cloud");
        string[] args = ownCloud ? ["--data-dir", data, "--cloud-dir", cloud, "--gallery"] : ["--data-dir", data];
        var options = GameOptions.Parse(args, out var error);
        Assert.True(options is not null, error);
        var expectedCloud = Path.GetFullPath(ownCloud ? cloud : Path.Combine(data, "cloud"));

        // While this registration lives, a reset applies the options again, which is how the
        // folders outlast it. Disposing it at the end of the block ends that.
        using (Statics.AddRunSetup(options.ApplyToRun))
        {
            var first = StartRun();
            var firstService = GameService.Current;
            (GM.firstChk, GM.coinCount) = (true, 900);
            Restart(first);

            // Zero here shows that the reset cleared the count in memory, so the 900 seen after
            // the second start must come from the saved data.
            Assert.Equal(0, GM.coinCount);
            Assert.Equal(data, GameStore.Folder);
            Assert.Equal(data, JsonFiles.DataFolder);
            var service = Assert.IsType<GameService>(GameService.Current);
            Assert.NotSame(firstService, service);
            Assert.Equal(expectedCloud, service.Folder);
            // Choosing the cloud folder does not create it. It appears after the sign-in further
            // down.
            Assert.False(Directory.Exists(expectedCloud));
            Assert.True(File.Exists(Path.Combine(data, KeyValueStore.DefaultFileName)));

            var second = StartRun();
            Assert.Equal(900, GM.coinCount);
            // Begins with a failure value, so the check for success cannot pass unless the
            // callback has run.
            var status = GameServiceStatus.InternalError;
            service.SignIn(s => status = s);
            // The wait comes before the pump so that the sign-in has finished by the time its
            // result is handed to the callback.
            Assert.True(service.WaitIdle(TimeSpan.FromSeconds(5)));
            service.Pump();
            Assert.Equal(GameServiceStatus.Success, status);
            Assert.True(Directory.Exists(expectedCloud));
            Restart(second);
        }

        // Without the setup the next run no longer uses those folders.
        Statics.Reset(typeof(GM).Assembly);
        Assert.Null(GameService.Current);
        Assert.NotEqual(data, GameStore.Folder);
        Assert.Equal("", JsonFiles.DataFolder);
    }

    // A run of the game over the small master data, up to the frame after its start-up is ready.
    private static HeadlessHost StartRun()
    {
        // The override is set in each run, because a reset clears it along with the other statics.
        DeviceInfo.SystemLanguageOverride = "English";
        var host = new HeadlessHost(new TestPainter());
        MasterDataFiles.AssetFolder = SaveFixture.MasterData;
        Startup.Begin(host.World);
        // Allows up to 600 frames, with a pause of a millisecond after each so that work off this
        // thread can advance. If the start-up is still not ready, the assertion below reports it
        // rather than looping on.
        for (var i = 0; i < 600 && !Startup.IsReady; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.True(Startup.IsReady, "the start-up did not finish");
        host.Step();
        return host;
    }

    // Ends a run as closing the window does, then resets for the next one.
    private static void Restart(HeadlessHost run)
    {
        // The order matters: components hear their disable and destroy steps while the statics and
        // the store are still there, then the store is closed, and the reset comes last.
        run.World.Shutdown();
        GameStore.Close();
        Statics.Reset(typeof(GM).Assembly);
    }

    private static void SignedInService(string temp)
    {
        var service = new GameService(Path.Combine(temp, "saved-games"), GameServiceTiming.Inline);
        GameService.Current = service;
        service.SignIn(_ => { });
        // Sign-in is pumped once, with inline timing and no wait, and checked here so that a
        // failed set-up shows up in this step and not as a puzzling state later.
        service.Pump();
        Assert.True(service.IsSignedIn);
    }

    private static void OtherStrings(string temp)
    {
        var folder = Directory.CreateDirectory(Path.Combine(temp, "strings")).FullName;
        // Gives the key a text that differs from the one in the default tables, so the reading
        // changes with the folder.
        File.WriteAllText(Path.Combine(folder, "Values-en.xml"), "<resources><string name=\"nocoin\">Out of beans</string></resources>");
        Localization.Configure(folder);
    }

    // Whether the next draws are a stretch of seed 7's sequence, wherever the draws before left it.
    private static bool FollowsSeven()
    {
        var seeded = new Random(7);
        var sequence = Enumerable.Range(0, 1000).Select(_ => seeded.Next(0, int.MaxValue)).ToArray();
        var draws = Enumerable.Range(0, 4).Select(_ => Rng.Range(0, int.MaxValue)).ToArray();
        return Enumerable.Range(0, sequence.Length - draws.Length).Any(at => sequence.AsSpan(at, draws.Length).SequenceEqual(draws));
    }
}
