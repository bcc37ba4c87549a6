/*
 * Checks the saved-game service against real folders on disk: signing in, opening, committing,
 * reading back, settling conflicting copies and refusing bad requests. Requests take a callback
 * that runs inside Pump, so a test makes a request, pumps, and then looks at what the callback
 * stored. SignedIn, Open, Commit and Read wrap that sequence; Commit and Read open the slot first,
 * and opening needs a signed-in service. With inline timing one Pump after the request is enough,
 * while the last test must also wait for background work. xUnit builds a new instance per test
 * case, so each case gets its own temporary root.
 */
using System.Text;
using Nuzzlewick.Platform.Services;
using Xunit;

namespace Nuzzlewick.Tests.Cloud;

public sealed class GameServiceTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("nuzzlewick-service-").FullName;

    /// <summary>
    /// Lies one level below the root and is not created here, so sign-in has to make it, and
    /// anything written outside it shows up in the root.
    /// </summary>
    private string Folder => Path.Combine(_root, "cloud");

    public void Dispose() => Directory.Delete(_root, true);

    private static GameService SignedIn(string folder)
    {
        var service = new GameService(folder, GameServiceTiming.Inline);
        service.SignIn(_ => { });
        service.Pump();
        Assert.True(service.IsSignedIn);
        return service;
    }

    private static GameServiceSavedGame Open(GameService service, string name = "game_save_data")
    {
        // Starts as a failure, so a callback that Pump did not run is caught by the assert below
        // instead of passing as Success.
        GameServiceSavedGame? game = null;
        var status = GameServiceStatus.InternalError;
        service.OpenSavedGame(name, (s, g) => (status, game) = (s, g));
        service.Pump();
        Assert.Equal(GameServiceStatus.Success, status);
        return game!;
    }

    private static void Commit(GameService service, string text, TimeSpan? played = null)
    {
        var status = GameServiceStatus.InternalError;
        // Open does its own pumping before the commit is queued, so the Pump below delivers the
        // commit's answer. A fresh handle is opened for each commit because one that was already
        // committed is refused.
        service.CommitUpdate(Open(service), new GameServiceUpdate(PlayedTime: played), Encoding.UTF8.GetBytes(text), (s, _) => status = s);
        service.Pump();
        Assert.Equal(GameServiceStatus.Success, status);
    }

    private static string Read(GameService service)
    {
        byte[]? data = null;
        service.ReadSavedGame(Open(service), (_, d) => data = d);
        service.Pump();
        // An empty slot gives an empty array and so the text ""; had the callback not run, data
        // would be null and GetString would throw.
        return Encoding.UTF8.GetString(data!);
    }

    [Fact]
    public void Sign_in_creates_the_folder_and_answers_only_when_pumped()
    {
        var service = new GameService(Folder, GameServiceTiming.Inline);
        GameServiceStatus? answer = null;

        service.SignIn(s => answer = s);
        Assert.Null(answer);
        Assert.False(service.IsSignedIn);

        service.Pump();
        Assert.Equal(GameServiceStatus.Success, answer);
        Assert.True(service.IsSignedIn);
        Assert.True(Directory.Exists(Folder));
    }

    [Fact]
    public void Sign_in_fails_with_an_authentication_error_when_the_folder_cannot_be_made()
    {
        // A plain file sits where a parent directory is needed, so creating blocked/cloud fails on
        // disk.
        File.WriteAllText(Path.Combine(_root, "blocked"), "a file where the folder should be");
        var service = new GameService(Path.Combine(_root, "blocked", "cloud"), GameServiceTiming.Inline);
        GameServiceStatus? answer = null;

        service.SignIn(s => answer = s);
        service.Pump();

        Assert.Equal(GameServiceStatus.AuthenticationError, answer);
        Assert.False(service.IsSignedIn);
        Assert.Contains("cannot be used", service.LastSignInError);
    }

    [Fact]
    public void What_is_committed_is_read_back_and_an_empty_slot_reads_as_no_data()
    {
        var service = SignedIn(Folder);
        Assert.Equal("", Read(service));

        Commit(service, "{\"coins\":5} 햄스터");

        Assert.Equal("{\"coins\":5} 햄스터", Read(service));
        // A second service on the same folder shows that the text comes from disk and not from the
        // first service's memory. The Korean letters exercise the UTF-8 round trip.
        Assert.Equal("{\"coins\":5} 햄스터", Read(SignedIn(Folder)));
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp*"));
    }

    [Fact]
    public void Conflicting_copies_in_a_synced_folder_resolve_to_the_longest_played_and_the_others_are_kept_aside()
    {
        // Two machines saved; the sync tool left the other machine's versions beside this one's.
        var elsewhere = Path.Combine(_root, "elsewhere");
        Commit(SignedIn(elsewhere), "long", TimeSpan.FromHours(5));
        var service = SignedIn(Folder);
        Commit(service, "short", TimeSpan.FromHours(1));
        // The folder now gets the five-hour save as a conflicted copy and a second one-hour copy
        // beside the one-hour save under the main name. The fourth file shares only the start of
        // the name and must be left alone.
        File.Copy(Path.Combine(elsewhere, "game_save_data.nzsave"), Path.Combine(Folder, "game_save_data (conflicted copy 2024-05-01).nzsave"));
        File.Copy(Path.Combine(Folder, "game_save_data.nzsave"), Path.Combine(Folder, "game_save_data.sync-conflict-20240501-120000-ABC.nzsave"));
        File.WriteAllText(Path.Combine(Folder, "game_save_data_other.nzsave"), "another game's file");

        var game = Open(service);

        Assert.Equal(TimeSpan.FromHours(5), game.PlayedTime);
        Assert.Equal("long", Read(service));
        // Ordinal order makes the indexes below fixed: '.' sorts before '_', and "nzsave" before
        // "sync". The conflicted copy is gone under its own name because its content now holds the
        // main name.
        var files = Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(4, files.Length);
        Assert.Equal("game_save_data.nzsave", files[0]);
        Assert.StartsWith("game_save_data.nzsave.kept-", files[1], StringComparison.Ordinal);
        Assert.StartsWith("game_save_data.sync-conflict-20240501-120000-ABC.nzsave.kept-", files[2], StringComparison.Ordinal);
        Assert.Equal("game_save_data_other.nzsave", files[3]);
        // The range 1..3 takes indexes 1 and 2, the two losers. Payloads are stored as Base64, so
        // "short" is looked for as c2hvcnQ=.
        Assert.All(files[1..3], f => Assert.Contains(Convert.ToBase64String(Encoding.UTF8.GetBytes("short")), File.ReadAllText(Path.Combine(Folder, f!))));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("game save")]
    public void A_name_that_could_leave_the_folder_is_bad_input_and_touches_nothing(string name)
    {
        var service = SignedIn(Folder);
        GameServiceStatus? status = null;

        service.OpenSavedGame(name, (s, _) => status = s);
        service.Pump();

        Assert.Equal(GameServiceStatus.BadInput, status);
        // Sign-in made the folder, so it must be the root's single entry, and it must still be
        // empty after the refused open.
        Assert.Equal(new[] { Folder }, Directory.GetFileSystemEntries(_root));
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }

    [Fact]
    public void Nobody_signed_in_gets_an_authentication_error_and_a_committed_game_cannot_be_committed_again()
    {
        var service = SignedIn(Folder);
        var game = Open(service);
        var statuses = new List<GameServiceStatus>();
        service.CommitUpdate(game, GameServiceUpdate.None, new byte[] { 1 }, (s, _) => statuses.Add(s));
        service.Pump();
        // Reuses the handle spent by the first commit, which gives BadInput even though the
        // service is still signed in.
        service.CommitUpdate(game, GameServiceUpdate.None, new byte[] { 2 }, (s, _) => statuses.Add(s));
        service.Pump();

        service.SignOut();
        service.OpenSavedGame("game_save_data", (s, _) => statuses.Add(s));
        service.Pump();

        Assert.Equal(new[] { GameServiceStatus.Success, GameServiceStatus.BadInput, GameServiceStatus.AuthenticationError }, statuses);
    }

    [Fact]
    public void Background_work_answers_on_the_pump_in_request_order()
    {
        var service = new GameService(Folder);
        var order = new List<string>();
        service.SignIn(s => order.Add("signin " + s));
        // Waiting lets the work finish but delivers nothing: the list stays empty until Pump. The
        // ten-second limit turns a hang into a failure.
        Assert.True(service.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.Empty(order);
        service.Pump();

        service.OpenSavedGame("game_save_data", (s, _) => order.Add("open " + s));
        // The bad name is refused, yet its answer must still queue behind that of the valid open
        // made before it.
        service.OpenSavedGame("bad/name", (s, _) => order.Add("bad " + s));
        Assert.True(service.WaitIdle(TimeSpan.FromSeconds(10)));
        service.Pump();

        Assert.Equal(new[] { "signin Success", "open Success", "bad BadInput" }, order);
    }
}
