/*
 * Runs whole game sessions against a store file in a temporary folder and checks what each leaves
 * behind. A test seeds the file through StoreOnDisk, boots the game with Start, checks or changes
 * the live values in statics such as GM, ends the run with Quit, then reads the file back and
 * decodes it. That order matters: Quit is what waits for the store to reach the disk, so a read
 * before it could see the old file. Tests that span several runs keep one StoreOnDisk and start a
 * new game on it each time.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Save;
using Nuzzlewick.Sound;
using Nuzzlewick.Tests.Data;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// Progress a player made in an earlier run, found in the store file on disk, through the game's own start-up.
public class SavedProgressTests
{
    /// <summary>
    /// The base save that tests vary using "with"; fields not named here keep their defaults.
    /// </summary>
    private static readonly SaveInfo Returning = new() { save_firstChk = true, save_soundOnChk = true, save_houseNum = 1, save_coinCount = 999 };

    /// <summary>
    /// Two entries are switches that CopyMasterData acts on, "missing" and "cut after one"; the
    /// others are written as the hamster file's entire content. They range from no file, through
    /// text that cannot be parsed and XML without records, to tables holding too little.
    /// </summary>
    public static TheoryData<string> BrokenHamsterData => new()
    {
        "missing",
        "this is not XML",
        "<?xml version=\"1.0\"?><Item_Monster></Item_Monster>",
        "<?xml version=\"1.0\"?><Item_Monster><h id=\"0\" type=\"1\" name=\"a\" /></Item_Monster>",
        "cut after one",
    };

    [Theory]
    [MemberData(nameof(BrokenHamsterData))]
    public void A_table_whose_master_data_did_not_load_is_never_saved_over_the_saved_progress(string hamData)
    {
        using var assets = new TempFolder();
        CopyMasterData(assets.Path, hamData);
        var savedHamsters = SaveCodec.Encode(SaveFixture.PlayedHamsters(3));
        // The cell table is the control: its master data stays intact, so it must still be saved
        // while the hamster table is held back.
        using var disk = new StoreOnDisk(
            StoreOnDisk.Values(Returning), (GMDBMgr.HamKey, savedHamsters), StoreOnDisk.Table(GMDBMgr.CellKey, Samples.Cells(3)));
        LogCapture? log = null;
        IReadOnlyList<string> lines;

        // Captured from after the fixture's reset, which ends any capture begun before it.
        using (var game = disk.Start(assets.Path, () => log = new LogCapture()))
        {
            Assert.Equal(250, GM.Cell_DB[0].m_nlv);
            GM.Cell_DB[0].m_nlv = 251;
            // Two save requests, each with its own step, give the game two chances to overwrite
            // the hamsters and to repeat its warning; the log must still hold just one such line.
            GMDBMgr.saveData = true;
            game.Host.Step();
            GMDBMgr.saveData = true;
            game.Host.Step();
            StoreOnDisk.Quit(game);

            // Read before the fixture's reset, which ends the run's capture.
            lines = log!.Lines;
            log.Dispose();
        }

        var saved = disk.Read();
        // Compared as encoded text, so even a changed record inside a decodable table would fail.
        Assert.Equal(savedHamsters, saved[GMDBMgr.HamKey]);
        // An aside copy would mean that the good save had been treated as unreadable.
        Assert.False(saved.ContainsKey(GMDBMgr.HamKey + SavedValues.AsideSuffix));
        Assert.True(SaveCodec.TryDecode(saved[GMDBMgr.CellKey], out Dictionary<int, CellInfo> cells, out _));
        Assert.Equal(251, cells[0].m_nlv);
        Assert.Single(lines, l => l.Contains("\"HamDB\" is not saved in this run", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_sound_switch_lasts_across_restarts_and_the_logo_jingle_follows_it(bool? savedSound, bool heard)
    {
        // Null stands for a first run: the store file is an empty JSON object, and the sound is
        // expected to be on by default.
        using var disk = savedSound is { } on
            ? new StoreOnDisk(StoreOnDisk.Values(Returning with { save_soundOnChk = on }))
            : new StoreOnDisk();
        var audio = new SilentAudioOutput();

        // The audio goes in through the callback because it must follow the new GameWorld yet
        // precede the logo screen being built.
        using var game = disk.Start(SaveFixture.MasterData, () => UseSounds(audio));
        game.Host.StepSeconds(2f);

        Assert.Equal(heard, GM.soundOnChk);
        Assert.Equal(heard ? new[] { SoundBank.LogoJingle } : Array.Empty<string>(), audio.OneShots.Select(c => c.Name));
        StoreOnDisk.Quit(game);
        Assert.True(SaveCodec.TryDecode(disk.Read()[DataManager.Key], out SaveInfo after, out _));
        Assert.Equal(heard, after.save_soundOnChk);
    }

    [Fact]
    public void A_save_made_before_the_played_time_was_kept_loads_as_zero_and_the_time_played_is_saved_on()
    {
        var old = new OldSaveInfo { save_firstChk = true, save_soundOnChk = true, save_houseNum = 2, save_coinCount = 999 };
        // Serialised under SaveInfo's type name, so the decoder meets an ordinary save that merely
        // lacks the played time.
        var oldText = Convert.ToBase64String(BinaryFormatterPeer.Serialize(old, new BinaryFormatterPeer.RenameTo(typeof(SaveInfo))));
        using var disk = new StoreOnDisk((DataManager.Key, oldText));

        using (var game = disk.Start(SaveFixture.MasterData))
        {
            Assert.Equal((999, 2, 0), (GM.coinCount, GM.houseNum, GM.playTimeSecond));
            game.Host.StepSeconds(5f);
            StoreOnDisk.Quit(game);
        }

        Assert.True(SaveCodec.TryDecode(disk.Read()[DataManager.Key], out SaveInfo first, out _));
        // Start already steps some frames before the five seconds here, hence the allowance of one
        // more second.
        Assert.InRange(first.save_playTimeSecond, 5, 6);
        using (var game = disk.Start(SaveFixture.MasterData))
        {
            Assert.Equal(first.save_playTimeSecond, GM.playTimeSecond);
            game.Host.StepSeconds(3f);
            StoreOnDisk.Quit(game);
        }

        Assert.True(SaveCodec.TryDecode(disk.Read()[DataManager.Key], out SaveInfo second, out _));
        Assert.InRange(second.save_playTimeSecond, first.save_playTimeSecond + 3, first.save_playTimeSecond + 4);
        Assert.Equal(999, second.save_coinCount);
    }

    [Fact]
    public void Every_new_unreadable_value_is_kept_aside_and_only_the_oldest_copy_is_dropped()
    {
        using var disk = new StoreOnDisk();

        // Between runs something damages the saved values; a run that meets the same damage twice keeps it once.
        foreach (var damage in new[] { "damage A", "damage B", "damage B", "damage C" })
        {
            // The whole file is read and rewritten so that aside copies from earlier runs survive;
            // only the main value is damaged.
            var values = disk.Read();
            values[DataManager.Key] = damage;
            File.WriteAllText(disk.FilePath, System.Text.Json.JsonSerializer.Serialize(values));
            using var game = disk.Start(SaveFixture.MasterData);
            StoreOnDisk.Quit(game);
        }

        var kept = disk.Read();
        var aside = DataManager.Key + SavedValues.AsideSuffix;
        // Newest first: A gives [A], B gives [B, A], the second B changes nothing, and C gives [C,
        // B, A].
        Assert.Equal(("damage C", "damage B", "damage A"), (kept[aside], kept[aside + ".1"], kept[aside + ".2"]));
        Assert.False(kept.ContainsKey(aside + ".3"));
        Assert.True(SaveCodec.TryDecode(kept[DataManager.Key], out SaveInfo _, out _));

        var again = kept;
        // A fourth distinct damage exceeds the three places, so A, the oldest, drops out.
        again[DataManager.Key] = "damage D";
        File.WriteAllText(disk.FilePath, System.Text.Json.JsonSerializer.Serialize(again));
        using (var game = disk.Start(SaveFixture.MasterData))
        {
            StoreOnDisk.Quit(game);
        }

        kept = disk.Read();
        Assert.Equal(("damage D", "damage C", "damage B"), (kept[aside], kept[aside + ".1"], kept[aside + ".2"]));
    }

    [Fact]
    public void A_trip_to_the_house_takes_no_time_off_the_free_reward_rest_that_the_lobby_already_counted()
    {
        // The save is 100 s old with 300 s of rest left, so the lobby should open at 300 - 100 =
        // 200.
        using var disk = new StoreOnDisk(
            StoreOnDisk.Values(Returning with { save_lastPlayTime = Core.GameWorld.NoonSeconds - 100, save_adresetcount = 300f }),
            StoreOnDisk.Table(GMDBMgr.ItemKey, Samples.Items(3)));
        using var lobby = new LobbyWorld(storeFolder: disk.Folder);
        Assert.Equal(200f, GM.adsResetCount, 0.5f);

        lobby.Host.StepSeconds(60f);
        Assert.Equal(140f, GM.adsResetCount, 0.5f);
        lobby.Tap("HamHouseBtn");
        lobby.Host.StepSeconds(2f);

        // The rest counts on through the fade and in the house, 2 s in all; the reload takes nothing more.
        Assert.Equal(3, lobby.World.CurrentScreen);
        // 140 - 2 = 138. Deducting the 100 s away a second time would leave about 38, far outside
        // this range.
        Assert.InRange(GM.adsResetCount, 137.5f, 138.5f);
        var rest = GM.adsResetCount;
        StoreOnDisk.Quit(lobby.Game);
        Assert.True(SaveCodec.TryDecode(disk.Read()[DataManager.Key], out SaveInfo after, out _));
        // Exact equality, since quitting must store the counter as it stood.
        Assert.Equal(rest, after.save_adresetcount);
    }

    // The fixture's master data with the hamster file replaced (or removed, or cut after its first record).
    private static void CopyMasterData(string folder, string hamData)
    {
        // Works on a copy, so the shared fixture files are never altered.
        foreach (var file in Directory.GetFiles(SaveFixture.MasterData))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var hamFile = Path.Combine(folder, "HamData.xml");
        if (hamData == "missing")
        {
            File.Delete(hamFile);
        }
        else if (hamData == "cut after one")
        {
            var lines = File.ReadAllLines(hamFile);
            // Needs a line with id="1" in the fixture; without one the index is -1 and the next
            // statement throws.
            var second = Array.FindIndex(lines, l => l.Contains("id=\"1\"", StringComparison.Ordinal));
            // The second record keeps only its id and type, so the XML can still be parsed but the
            // record is incomplete.
            lines[second] = "  <friend id=\"1\" type=\"0\" />";
            File.WriteAllLines(hamFile, lines);
        }
        else
        {
            File.WriteAllText(hamFile, hamData);
        }
    }

    private static void UseSounds(IAudioOutput audio)
    {
        SoundSetup.Output = audio;
        // An already completed task, so the bank is ready at once, with a clip for every name
        // including the jingle.
        SoundSetup.Pending = Task.FromResult(new SoundBank(SoundBank.Names.Select(Frontend.FrontWorld.Clip)));
    }

    // The value record as the game saved it before it kept the played time.
    [Serializable]
    private struct OldSaveInfo
    {
        /// <summary>
        /// The played time must stay absent from these fields, or the test would no longer cover an
        /// older save. Those the test leaves unset are written as zero or false.
        /// </summary>
        public int save_cellCount;
        public int save_coinCount;
        public int save_hamAmount;
        public bool save_firstChk;
        public bool save_soundOnChk;
        public int save_houseNum;
        public int save_rubyNum;
        public int save_lastPlayTime;
        public float save_adresetcount;
        public int save_LanguageNum;
    }
}
