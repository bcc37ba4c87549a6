/*
 * Plays cloud saving and loading through the settings' buttons against a temporary folder that
 * takes the place of the cloud. A test signs in, puts versions of the slot into the folder, taps,
 * and then reads the static counters in GM and the files left behind. A version is JSON with the
 * snapshot as Base64 in Data and the played time beside it. Files that lose are renamed, with
 * .bad- for those that cannot be used for the slot and .kept- for sound ones that were played
 * less.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Settings;
using Xunit;

namespace Nuzzlewick.Tests.Cloud;

// A cloud folder as sync tools and other machines leave it, met by the player through the settings' buttons.
public sealed class CloudFolderTests : IDisposable
{
    private const string Slot = "game_save_data";

    /// <summary>
    /// xUnit makes an instance for each case, so no case sees the files of another.
    /// </summary>
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-").FullName;

    public void Dispose() => Directory.Delete(_cloud, true);

    private string SlotFile => Path.Combine(_cloud, Slot + ".nzsave");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_slot_file_is_kept_aside_whole_and_no_save_or_open_writes_over_it(bool readableCopy)
    {
        using var game = SignedIn();
        // Cut off in the middle of Data, as a half-synced file would be: neither the string nor
        // the object is closed.
        const string broken = "{\"Format\":1,\"Name\":\"game_save_data\",\"Data\":\"not base";
        File.WriteAllText(SlotFile, broken);
        if (readableCopy)
        {
            WriteVersion(Slot + " (conflicted copy 2024-05-01).nzsave", Slot, Snapshot(777), TimeSpan.FromMinutes(30), GameWorldNoon);
        }

        Load(game);
        Assert.Equal(readableCopy, game.Showing("CloudLoadSuccessPop"));
        Assert.Equal(!readableCopy, game.Showing("CloudLoadFailPop"));
        // With no readable version the load fails and the coins stay at their starting 0.
        Assert.Equal(readableCopy ? 777 : 0, GM.coinCount);
        game.StepSeconds(3f);
        GM.coinCount = 4321;
        Save(game);

        Assert.True(game.Showing("CloudSaveSuccessPop"));
        // Single also fails if the load and the save each put a copy aside.
        var aside = Assert.Single(Directory.GetFiles(_cloud, Slot + ".nzsave.bad-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Equal(4321, CoinsIn(File.ReadAllText(SlotFile)));
    }

    [Fact]
    public void The_further_played_copy_wins_over_a_newer_one_the_loser_is_kept_and_the_played_time_travels_on()
    {
        using var game = SignedIn();
        // The two rules disagree here: this version is three days newer but has 10 minutes played
        // against 5 hours.
        WriteVersion(Slot + ".nzsave", Slot, Snapshot(5), TimeSpan.FromMinutes(10), GameWorldNoon);
        WriteVersion(Slot + " (other machine).nzsave", Slot, Snapshot(999), TimeSpan.FromHours(5), GameWorldNoon.AddDays(-3));

        Load(game);

        Assert.True(game.Showing("CloudLoadSuccessPop"));
        Assert.Equal(999, GM.coinCount);
        // Snapshot changes no played time, so these 18000 seconds must come from PlayedTimeMs of
        // the winning file.
        Assert.Equal(5 * 3600, GM.playTimeSecond);
        var kept = Assert.Single(Directory.GetFiles(_cloud, Slot + ".nzsave.kept-*"));
        Assert.Equal(5, CoinsIn(File.ReadAllText(kept)));
        // The winner ends up under the plain slot name, and the other machine's file name is gone.
        Assert.Equal(new[] { SlotFile }, Directory.GetFiles(_cloud, "*.nzsave"));

        game.StepSeconds(3f);
        GM.coinCount = 1000;
        Save(game);

        var saved = JsonNode.Parse(File.ReadAllText(SlotFile))!;
        // Counting goes on from the loaded 5 hours: at least the 3 seconds stepped above are
        // added, and 10 seconds leave room for the other frames.
        Assert.InRange(saved["PlayedTimeMs"]!.GetValue<long>(), 5 * 3600 * 1000L + 3000, 5 * 3600 * 1000L + 10_000);
        Assert.Equal(1000, CoinsIn(File.ReadAllText(SlotFile)));
        // Saving to the cloud also writes the snapshot to a local file, which must hold the new
        // coins.
        var copy = JsonFiles.FromJson<JsonData>(File.ReadAllText(Path.Combine(game.Lobby.Game.StoreFolder, "JTestClass.json")));
        Assert.Equal(1000, copy!.save_coinCount);
    }

    /// <summary>
    /// A different name, one that differs only in case, and one with a trailing newline, which a
    /// regular expression ending in $ would let through.
    /// </summary>
    [Theory]
    [InlineData("other")]
    [InlineData("GAME_SAVE_DATA")]
    [InlineData("game_save_data\n")]
    public void A_copy_that_names_another_saved_game_is_never_taken_for_the_slot(string innerName)
    {
        using var game = SignedIn();
        WriteVersion(Slot + ".nzsave", Slot, Snapshot(1234), TimeSpan.FromMinutes(10), GameWorldNoon);
        // Nine hours played would make this copy win if its inner name were ignored.
        WriteVersion(Slot + " (conflicted copy).nzsave", innerName, Snapshot(555), TimeSpan.FromHours(9), GameWorldNoon);

        Load(game);
        Assert.Equal(1234, GM.coinCount);
        game.StepSeconds(3f);
        GM.coinCount = 999;
        Save(game);
        game.StepSeconds(3f);
        // Cleared so that the 999 checked below can only have come back from the cloud.
        GM.coinCount = 0;
        Load(game);

        Assert.Equal(999, GM.coinCount);
        Assert.Equal(new[] { SlotFile }, Directory.GetFiles(_cloud, "*.nzsave"));
        Assert.Single(Directory.GetFiles(_cloud, Slot + " (conflicted copy).nzsave.bad-*"));
    }

    [Fact]
    public void A_cloud_load_reaches_the_store_file_whole_in_the_frame_it_is_applied()
    {
        using var game = SignedIn();
        var cloud = JsonNode.Parse(Snapshot(4321))!;
        cloud["save_lastPlayTime"] = 1_700_000_000;
        // Gives the hamster table a value to look for, since it is stored under a key of its own.
        cloud["save_HamDB"]![6]!["m_nAmount"] = 1;
        WriteVersion(Slot + ".nzsave", Slot, cloud.ToJsonString(), TimeSpan.FromHours(1), GameWorldNoon);

        game.Tap("CloudLoadBtn");
        game.Tap("CloudLoadPopYes");
        // Stops in the very frame that shows success, after ten at most. The Load helper steps a
        // fixed three frames, which could hide a write that comes late.
        for (var i = 0; i < 10 && !game.Showing("CloudLoadSuccessPop"); i++)
        {
            game.Step();
        }

        // What is on disk at this moment is what a crash right now would leave.
        GameStore.Current.WaitForPendingWrites();
        // The store file is one JSON object of key and encoded text, and each text is decoded
        // separately.
        var disk = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(GameStore.Current.FilePath))!;
        Assert.True(SaveCodec.TryDecode(disk[DataManager.Key], out SaveInfo values, out _));
        Assert.True(SaveCodec.TryDecode(disk[GMDBMgr.HamKey], out Dictionary<int, HamInfo> hamsters, out _));
        // The 3600 seconds are the one hour given to WriteVersion as played time.
        Assert.Equal((4321, 1_700_000_000, 3600), (values.save_coinCount, values.save_lastPlayTime, values.save_playTimeSecond));
        Assert.Equal(1, hamsters[6].m_nAmount);
    }

    [Fact]
    public void Signing_in_removes_the_games_own_stale_temporary_files_and_nothing_else()
    {
        // Names the game makes itself: a known prefix followed by a GUID of 32 hex digits.
        var stale = new[] { Slot + ".nzsave.tmp-" + Guid.NewGuid().ToString("N"), ".signin-" + Guid.NewGuid().ToString("N") };
        // Kept for three different reasons: the first is too fresh, the second has a foreign name,
        // and the third has the right prefix but no GUID.
        var kept = new[] { Slot + ".nzsave.tmp-" + Guid.NewGuid().ToString("N"), "notes.tmp-1", Slot + ".nzsave.tmp-mine" };
        foreach (var name in stale.Concat(kept))
        {
            File.WriteAllText(Path.Combine(_cloud, name), "half a save");
        }

        // Only the first kept one is fresh: a write that may still be under way on another machine.
        foreach (var name in stale.Concat(kept.Skip(1)))
        {
            // Two hours back makes these files stale, so the last two kept ones survive by name
            // and not by age.
            File.SetLastWriteTimeUtc(Path.Combine(_cloud, name), DateTime.UtcNow.AddHours(-2));
        }

        using var game = SignedIn();

        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(_cloud).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private static DateTime GameWorldNoon => Core.GameWorld.Noon;

    /// <summary>
    /// Tests call this before Snapshot, which copies the state of the running game.
    /// </summary>
    private SettingsWorld SignedIn()
    {
        var game = new SettingsWorld(_cloud);
        game.SignIn();
        return game;
    }

    /// <summary>
    /// Taps the button and then the Yes of its question; the three frames let the answer arrive and
    /// be applied.
    /// </summary>
    private static void Load(SettingsWorld game)
    {
        game.Tap("CloudLoadBtn");
        game.Tap("CloudLoadPopYes");
        game.Step(3);
    }

    private static void Save(SettingsWorld game)
    {
        game.Tap("CloudSaveBtn");
        game.Tap("CloudSavePopYes");
        game.Step(3);
    }

    // This game's own snapshot with other coins, as another machine would have saved it.
    private static string Snapshot(int coins)
    {
        var root = JsonNode.Parse(JsonFiles.ToJson(new JsonData(true)))!;
        root["save_coinCount"] = coins;
        root["save_firstChk"] = true;
        return root.ToJsonString();
    }

    /// <summary>
    /// Undoes the wrapping of WriteVersion: Base64, then UTF-8, then JSON. A missing member throws
    /// and so fails the test.
    /// </summary>
    private static int CoinsIn(string slotFile)
    {
        var data = JsonNode.Parse(slotFile)!["Data"]!.GetValue<string>();
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(data)))!["save_coinCount"]!.GetValue<int>();
    }

    /// <summary>
    /// File name and inner name are separate so that a copy can contradict the name it lies under.
    /// Played time and date sit outside the snapshot, where versions can be compared without
    /// decoding it.
    /// </summary>
    private void WriteVersion(string fileName, string innerName, string snapshot, TimeSpan played, DateTime modifiedUtc)
    {
        var file = new JsonObject
        {
            ["Format"] = 1,
            ["Name"] = innerName,
            ["Description"] = "",
            ["PlayedTimeMs"] = (long)played.TotalMilliseconds,
            ["ModifiedUtc"] = modifiedUtc,
            ["Data"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(snapshot)),
        };
        File.WriteAllText(Path.Combine(_cloud, fileName), file.ToJsonString());
    }
}
