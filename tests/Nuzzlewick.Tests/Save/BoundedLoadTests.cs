/*
 * Feeds the game saves whose numbers lie outside their ranges and checks what reaches the live GM
 * state. The local tests put encoded values into the store before BeginGame, because that call is
 * what loads them. The cloud tests write a snapshot file into a temporary folder, raise
 * JSonTest.cloudLoadChk and step the device until the load has happened. LogCapture collects the
 * log so the tests can also check which values were reported.
 */
using System.Text;
using System.Text.Json.Nodes;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Cloud;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Data;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// Values that a flipped bit or an edited file put out of the game's range reach the game bounded, with a log line.
public sealed class BoundedLoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own empty
    /// cloud folder, and Dispose removes it with whatever the case left inside.
    /// </summary>
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-").FullName;

    public void Dispose() => Directory.Delete(_cloud, true);

    [Fact]
    public void A_saved_cell_count_past_the_dish_opens_the_lobby_with_a_full_dish()
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        // Only the cell count is out of range here; the coin count of 55 shows that the rest of
        // the same record is still taken.
        SaveFixture.Put(DataManager.Key, SaveCodec.Encode(new SaveInfo { save_firstChk = true, save_cellCount = int.MaxValue, save_houseNum = 1, save_coinCount = 55 }));
        game.BeginGame(Path.Combine(AppContext.BaseDirectory, "Assets"));

        game.World.RegisterScreen(2, LobbyScreen.Build);
        game.World.LoadScreenNow(2);
        game.Host.Step(2);

        Assert.Equal(InGameMgr.CellLimit, GM.cellCount);
        // Counting the components proves that the lobby really built 300 cells, not just that the
        // number in GM was lowered.
        Assert.Equal(InGameMgr.CellLimit, game.World.FindComponents<CellBatchMgr>().Count);
        Assert.Equal(55, GM.coinCount);
        Assert.Contains(log.Lines, l => l.Contains("save_cellCount 2147483647 is out of range 0..300", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_scalars_out_of_range_are_bounded_and_the_ones_in_range_kept()
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        SaveFixture.Put(DataManager.Key, SaveCodec.Encode(new SaveInfo
        {
            save_firstChk = true, save_cellCount = -4, save_coinCount = -17, save_hamAmount = int.MinValue, save_rubyNum = 81,
            save_houseNum = 99, save_adresetcount = float.NaN, save_lastPlayTime = 1714564800, save_LanguageNum = 4,
        }));

        game.BeginGame(SaveFixture.MasterData);

        // Each bad value goes to the nearest end of its range: -4, -17 and int.MinValue become 0,
        // and house 99 becomes 6. NaN has no nearest end and becomes 0. The ruby count 81 is in
        // range and stays.
        Assert.Equal((0, 0, 0, 81, 6, 0f), (GM.cellCount, GM.coinCount, GM.hamCount, GM.rubyCount, GM.houseNum, GM.adsResetCount));
        Assert.Equal((1714564800, 4, true), (GM.lastPlayTimeSecond, GM.languageNum, GM.firstChk));
        // Five lines for the five bad values: cells, coins, hamsters, house and ad reset count. A
        // sixth would mean that a value in range was reported too.
        Assert.Equal(5, log.Lines.Count(l => l.StartsWith("saved \"GameData\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void Saved_records_out_of_range_are_bounded_field_by_field_and_the_other_records_load_unchanged()
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        var hamsters = SaveFixture.PlayedHamsters(3);
        // Record 1 is spoiled in nearly every bounded field while record 2 stays as it was, which
        // lets the test tell bounding by field from rejecting a record or the whole table.
        var wild = hamsters[1];
        (wild.m_nAmount, wild.m_nHouse, wild.m_nsatiety, wild.m_nSleep, wild.m_nlv) = (7, 9, 5000, -1, 40);
        (wild.m_nhealth_lv, wild.m_nhealth_num, wild.m_ncheer_lv, wild.m_ncheer_num, wild.m_ntheeth_lv, wild.m_ntheeth_num) = (0, 99, 9, 1000, 2, -3);
        wild.m_nTime = float.PositiveInfinity;
        var items = Samples.Items(3);
        (items[0].m_nTimer, items[0].m_nHouse, items[0].m_nAmount) = (float.NaN, 7, 2);
        var endings = Samples.Endings(3);
        (endings[2].m_nNew, endings[2].m_nRubyChk) = (9, 5);
        var cells = Samples.Cells(3);
        cells[0].m_nlv = -8;
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(hamsters));
        SaveFixture.Put(GMDBMgr.ItemKey, SaveCodec.Encode(items));
        SaveFixture.Put(GMDBMgr.EndKey, SaveCodec.Encode(endings));
        SaveFixture.Put(GMDBMgr.CellKey, SaveCodec.Encode(cells));

        game.BeginGame(SaveFixture.MasterData);

        var ham = GM.Ham_DB[1];
        // Traced in order: amount 7 to 1, house 9 to 6, satiety 5000 to 100, sleep -1 to 0 and
        // level 40 to 6.
        Assert.Equal((1, 6, 100, 0, 6), (ham.m_nAmount, ham.m_nHouse, ham.m_nsatiety, ham.m_nSleep, ham.m_nlv));
        // The upper limit is not the same for each counter: 99 comes down to 10 beside level 1,
        // and 1000 to 400 beside level 5. Level 0 rises to 1, -3 rises to 0, and the level of 2 is
        // kept.
        Assert.Equal((1, 10, 5, 400, 2, 0), (ham.m_nhealth_lv, ham.m_nhealth_num, ham.m_ncheer_lv, ham.m_ncheer_num, ham.m_ntheeth_lv, ham.m_ntheeth_num));
        // Infinity is not pulled to a largest time but replaced by 0, the same result NaN gets in
        // the item timer below.
        Assert.Equal(0f, ham.m_nTime);
        Assert.Equal((0f, 6, 1), (GM.item_DB[0].m_nTimer, GM.item_DB[0].m_nHouse, GM.item_DB[0].m_nAmount));
        Assert.Equal((2, 1), (GM.End_DB[2].m_nNew, GM.End_DB[2].m_nRubyChk));
        Assert.Equal(1, GM.Cell_DB[0].m_nlv);

        var tame = hamsters[2];
        Assert.Equal((tame.m_nhealth_num, tame.m_ncheer_num, tame.m_nTime, tame.m_nsatiety), (GM.Ham_DB[2].m_nhealth_num, GM.Ham_DB[2].m_ncheer_num, GM.Ham_DB[2].m_nTime, GM.Ham_DB[2].m_nsatiety));
        // A timer of -1 is an ordinary saved value and must come through as it is; bounding it to
        // 0 would change what was saved.
        Assert.Equal((-1f, 2), (GM.item_DB[1].m_nTimer, GM.item_DB[1].m_nHouse));
        Assert.Equal(250, GM.Cell_DB[1].m_nlv);
        Assert.Contains(log.Lines, l => l.Contains("\"HamDB\" hamster 1 m_nsatiety 5000 is out of range 0..100", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("\"ItemDB\" item 0 m_nTimer is NaN", StringComparison.Ordinal));
        // The space after the 2 ends the number, so the search matches hamster 2 alone.
        Assert.DoesNotContain(log.Lines, l => l.Contains("hamster 2 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cloud_snapshot_with_impossible_counts_is_applied_bounded_and_the_lobby_can_open()
    {
        using var device = new CloudWorld(_cloud);
        using var log = new LogCapture();
        // Starting from a complete snapshot in the game's own JSON keeps the document valid, so
        // the fields edited below are the only unusual ones.
        var snapshot = JsonNode.Parse(JsonFiles.ToJson(new JsonData(true)))!.AsObject();
        snapshot["save_cellCount"] = int.MaxValue;
        snapshot["save_coinCount"] = 4321;
        snapshot["save_rubyNum"] = -1;
        snapshot["save_houseNum"] = 0;
        snapshot["save_HamDB"]![0]!["m_nsatiety"] = 101;
        snapshot["save_HamDB"]![0]!["m_nAmount"] = 1;
        PutInCloud(snapshot.ToJsonString());

        JSonTest.cloudLoadChk = true;
        device.Step(4);

        Assert.True(SettingMgr.cloudLoadSuccesChk);
        // The lower bounds differ: a ruby count of -1 becomes 0, but house 0 becomes 1. The coin
        // count of 4321 passes unchanged.
        Assert.Equal((300, 4321, 0, 1), (GM.cellCount, GM.coinCount, GM.rubyCount, GM.houseNum));
        Assert.Equal((100, 1), (GM.Ham_DB[0].m_nsatiety, GM.Ham_DB[0].m_nAmount));
        Assert.Contains(log.Lines, l => l.Contains("cloud snapshot save_cellCount 2147483647 is out of range", StringComparison.Ordinal));
        // Reads the local store again: the bounded satiety, not the 101 from the cloud, must be
        // what was saved on the device.
        Assert.Equal(100, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[0].m_nsatiety);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_file_claiming_an_endless_played_time_loads_and_so_does_every_later_open(bool besideAGoodSave)
    {
        using var device = new CloudWorld(_cloud);
        using var log = new LogCapture();
        var snapshot = JsonNode.Parse(JsonFiles.ToJson(new JsonData(true)))!.AsObject();
        if (besideAGoodSave)
        {
            // The good save carries 111 coins and the endless one 222, so the coin count after
            // loading tells which file won.
            snapshot["save_coinCount"] = 111;
            PutInCloud(snapshot.ToJsonString());
        }

        snapshot["save_coinCount"] = 222;
        var name = besideAGoodSave ? "game_save_data (conflicted copy).nzsave" : "game_save_data.nzsave";
        // The JSON is written by hand so that it can claim the largest 64-bit played time;
        // PutInCloud always claims 1000 ms.
        File.WriteAllText(Path.Combine(_cloud, name),
            "{\"Format\":1,\"Name\":\"game_save_data\",\"Description\":\"\",\"PlayedTimeMs\":9223372036854775807,"
            + "\"ModifiedUtc\":\"2024-05-01T12:00:00Z\",\"Data\":\"" + Convert.ToBase64String(Encoding.UTF8.GetBytes(snapshot.ToJsonString())) + "\"}");

        for (var open = 0; open < 2; open++)
        {
            CloudWorld.ClearNotices();
            // Clearing the coins and the notices means that the second pass can succeed only
            // through a load of its own. That pass runs on the folder as the first one left it.
            GM.coinCount = 0;
            JSonTest.cloudLoadChk = true;
            device.Step(4);

            Assert.True(SettingMgr.cloudLoadSuccesChk, $"load {open}");
            Assert.Equal(222, GM.coinCount);
        }

        // The slot stays, and a losing copy is only ever renamed aside, never left to fail the next open.
        var files = Directory.GetFiles(_cloud).Select(Path.GetFileName).ToArray();
        Assert.Contains("game_save_data.nzsave", files);
        Assert.All(files.Where(f => f != "game_save_data.nzsave"), f => Assert.Contains(".nzsave.kept-", f!));
        // With a good save beside it there are two files, the slot and the copy set aside; alone,
        // only the slot.
        Assert.Equal(besideAGoodSave ? 2 : 1, files.Length);
        Assert.Contains(log.Lines, l => l.Contains("claims 9223372036854775807 ms played", StringComparison.Ordinal));
    }

    private void PutInCloud(string json) =>
        GameServiceFolder.Write(_cloud, new GameServiceEntry("game_save_data", "", 1000, DateTime.UtcNow, Encoding.UTF8.GetBytes(json)));
}
