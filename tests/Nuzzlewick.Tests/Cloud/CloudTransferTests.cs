/*
 * Runs cloud saves and loads between simulated devices that share one temporary folder, and checks
 * what is restored, stored and shown to the player. The game state is static and each CloudWorld
 * resets it when built and when disposed, so devices live one after another, never side by side.
 * Most tests raise a request flag on JSonTest, step some frames and then read the notice flags on
 * SettingMgr. PlayALittle provides a state unlike a fresh game, and Restorable turns the current
 * state into text for comparison.
 */
using System.Text.Json.Nodes;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Data;
using Nuzzlewick.Tests.Save;
using Xunit;

namespace Nuzzlewick.Tests.Cloud;

public sealed class CloudTransferTests : IDisposable
{
    /// <summary>
    /// A new instance, and so a new empty folder, exists for each test case, which keeps one case's
    /// snapshot out of another's load.
    /// </summary>
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-").FullName;

    public void Dispose() => Directory.Delete(_cloud, true);

    /// <summary>
    /// Needs a started world, because it indexes records that come from the master data. The values
    /// differ from a fresh device's, so a field that the load forgets shows up in the comparison.
    /// </summary>
    private static void PlayALittle()
    {
        GM.coinCount = 4321;
        GM.cellCount = 17;
        GM.rubyCount = 33;
        GM.firstChk = true;
        GM.soundOnChk = false;
        GM.houseNum = 3;
        GM.hamCount = 250;
        GM.lastPlayTimeSecond = 1714500000;
        GM.adsResetCount = 120.5f;
        GM.languageNum = 4;
        var ham = GM.Ham_DB[2];
        (ham.m_nAmount, ham.m_nHouse, ham.m_nsatiety, ham.m_nhealth_lv, ham.m_nhealth_num) = (1, 2, 42, 3, 77);
        (ham.m_ncheer_lv, ham.m_ncheer_num, ham.m_ntheeth_lv, ham.m_ntheeth_num, ham.m_nTime) = (4, 150, 5, 399, 61.5f);
        (ham.m_nlv, ham.m_nBatchitem, ham.m_nPosition_x, ham.m_nPosition_y, ham.m_nSleep) = (5, 2, -200, 410, 1);
        (GM.Cell_DB[1].m_nAmount, GM.Cell_DB[1].m_nlv) = (1, 140);

        // The fixture's first hamster has its teeth at level 3: play reaches that only at hamster level 3.
        GM.Ham_DB[0].m_nlv = 3;
        (GM.End_DB[0].m_nAmount, GM.End_DB[0].m_nNew, GM.End_DB[0].m_nRubyChk) = (1, 2, 1);
        var item = GM.item_DB[2];
        (item.m_nAmount, item.m_nHouse, item.m_nPotion_x, item.m_nPotion_y, item.m_nTimer) = (1, 3, 150, -60, 12.25f);
    }

    // Everything a cloud load restores, as text, so two devices can be compared field by field.
    private static string Restorable()
    {
        // The hamster timer is cut to whole seconds because it runs down with the frames: 61.5 and
        // 61.4 both read 61. The ad cooldown below is cut for the same reason, while the item
        // timer is compared in full.
        var ham = GM.Ham_DB.Values.Select(h => $"{h.m_nAmount},{h.m_nHouse},{h.m_nsatiety},{h.m_nhealth_lv},{h.m_nhealth_num},{h.m_ncheer_lv},{h.m_ncheer_num},{h.m_ntheeth_lv},{h.m_ntheeth_num},{(int)h.m_nTime},{h.m_nlv},{h.m_nBatchitem},{h.m_nPosition_x},{h.m_nPosition_y},{h.m_nSleep}");
        var cells = GM.Cell_DB.Values.Select(c => $"{c.m_nAmount},{c.m_nlv}");
        var ends = GM.End_DB.Values.Select(e => $"{e.m_nAmount},{e.m_nNew},{e.m_nRubyChk}");
        var items = GM.item_DB.Values.Select(i => $"{i.m_nAmount},{i.m_nHouse},{i.m_nPotion_x},{i.m_nPotion_y},{i.m_nTimer}");
        return string.Join(" | ", new[]
        {
            $"{GM.coinCount},{GM.cellCount},{GM.rubyCount},{GM.firstChk},{GM.soundOnChk},{GM.houseNum},{GM.hamCount},{GM.lastPlayTimeSecond},{(int)GM.adsResetCount},{GM.languageNum}",
        }.Concat(ham).Concat(cells).Concat(ends).Concat(items));
    }

    /// <summary>
    /// The return text is built before the using disposes the world, so it still describes the
    /// saved state. Disposal then clears the statics for the next device.
    /// </summary>
    private static string SnapshotOfOtherDevice(string cloud)
    {
        using var other = new CloudWorld(cloud);
        PlayALittle();
        JSonTest.cloudSaveChk = true;
        other.Step(4);
        // Checked here so that a failed save is reported as such and not later as a puzzling load
        // failure.
        Assert.True(SettingMgr.cloudSaveSuccesChk);
        return Restorable();
    }

    [Fact]
    public void A_snapshot_saved_on_another_device_restores_every_field_and_the_records_are_stored_on_the_next_frame()
    {
        // Has to come before the second world is built, since the two would otherwise overwrite
        // each other's statics.
        var expected = SnapshotOfOtherDevice(_cloud);
        using var device = new CloudWorld(_cloud);
        var before = SaveFixture.Text(GMDBMgr.HamKey);
        // Guards the test itself: if a fresh device already matched, the equality after the load
        // would prove nothing.
        Assert.NotEqual(expected, Restorable());

        JSonTest.cloudLoadChk = true;
        device.Step(4);

        Assert.Equal(expected, Restorable());
        Assert.True(SettingMgr.cloudLoadSuccesChk);
        Assert.False(SettingMgr.cloudLoadFailChk);
        Assert.NotEqual(before, SaveFixture.Text(GMDBMgr.HamKey));
        // Starts from 61.5 and may lose a little in the frames stepped, hence a range and not an
        // exact value.
        Assert.InRange(SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[2].m_nTime, 61f, 61.5f);
        Assert.Equal(140, SaveFixture.Table<CellInfo>(GMDBMgr.CellKey)[1].m_nlv);
        Assert.Equal(2, SaveFixture.Table<EndDBInfo>(GMDBMgr.EndKey)[0].m_nNew);
        Assert.Equal(12.25f, SaveFixture.Table<ItemInfo>(GMDBMgr.ItemKey)[2].m_nTimer);
        // DataFolder points into this device's own store folder, so the copy found there was
        // written by this device and not by the one that saved.
        var copy = device.Json.LoadJsonFile<JsonData>(JsonFiles.DataFolder, "JTestClass");
        Assert.Equal(4321, copy!.save_coinCount);
    }

    [Fact]
    public void A_save_asked_for_while_not_signed_in_signs_in_and_saves_nothing_until_asked_again()
    {
        using var device = new CloudWorld(_cloud, signIn: false);
        GM.coinCount = 99;

        JSonTest.cloudSaveChk = true;
        device.Step(3);
        Assert.True(PlayCloudDataManager.logInChk);
        Assert.True(SettingMgr.LogInStatusChk);
        Assert.False(SettingMgr.cloudSaveSuccesChk);
        // The first request is spent on signing in and is not kept for later, so no snapshot may
        // exist until the flag is raised again.
        Assert.Empty(Directory.GetFiles(_cloud, "*.nzsave"));

        JSonTest.cloudSaveChk = true;
        device.Step(3);
        Assert.True(SettingMgr.cloudSaveSuccesChk);
        Assert.Single(Directory.GetFiles(_cloud, "*.nzsave"));
    }

    [Fact]
    public void A_commit_that_fails_shows_the_failure_and_the_next_save_goes_through()
    {
        using var device = new CloudWorld(_cloud);
        using var log = new LogCapture();
        // A directory under the snapshot's own file name makes the commit fail, because a file
        // cannot take its place.
        var blocker = Directory.CreateDirectory(Path.Combine(_cloud, "game_save_data.nzsave"));

        JSonTest.cloudSaveChk = true;
        device.Step(4);
        Assert.True(SettingMgr.cloudSaveFailChk);
        Assert.False(SettingMgr.cloudSaveSuccesChk);
        Assert.Contains("Error Saving InternalError", log.Lines);
        Assert.False(PlayCloudDataManager.Instance.isProcessing);

        // Deletes without recursion, which works only while the directory is empty, so the failed
        // commit must have left nothing inside.
        blocker.Delete();
        // Lowers the failure notice of the first half, which the last assertion would otherwise
        // still see.
        CloudWorld.ClearNotices();
        JSonTest.cloudSaveChk = true;
        device.Step(4);
        Assert.True(SettingMgr.cloudSaveSuccesChk);
        Assert.False(SettingMgr.cloudSaveFailChk);
    }

    [Fact]
    public void Load_pressed_again_while_the_first_waits_starts_a_sign_in_instead_of_a_second_load()
    {
        // Only the snapshot left in the cloud folder is wanted here, so the returned text is
        // dropped.
        SnapshotOfOtherDevice(_cloud);
        using var device = new CloudWorld(_cloud);
        using var log = new LogCapture();
        // Holds the answers back for three pumps, so the first load is still waiting when the
        // second request arrives one frame later.
        device.Service.AnswerDelayPumps = 3;

        JSonTest.cloudLoadChk = true;
        device.Step();
        JSonTest.cloudLoadChk = true;
        device.Step(20);

        // The line is logged when a load begins, so a second load would make it appear twice.
        Assert.Single(log.Lines, l => l == "Loading game progress from the cloud.");
        Assert.True(SettingMgr.LogInStatusChk);
        Assert.True(SettingMgr.cloudLoadSuccesChk);
        Assert.Equal(4321, GM.coinCount);
    }

    [Fact]
    public void An_empty_slot_shows_the_load_failure_and_applies_nothing()
    {
        // No device has saved into this folder, so the load finds an empty slot.
        using var device = new CloudWorld(_cloud);
        using var log = new LogCapture();
        var before = Restorable();

        JSonTest.cloudLoadChk = true;
        device.Step(4);

        Assert.Contains("No Data saved to the cloud", log.Lines);
        Assert.True(SettingMgr.cloudLoadFailChk);
        Assert.False(SettingMgr.cloudLoadSuccesChk);
        Assert.Equal(before, Restorable());
        Assert.False(PlayCloudDataManager.Instance.isProcessing);
    }

    /// <summary>
    /// An entry without a colon is used as the whole snapshot text. The others are a kind and an
    /// argument for Break, which damages one spot of a good snapshot: 1e39, for instance, is valid
    /// JSON but beyond the float range of about 3.4e38.
    /// </summary>
    public static TheoryData<string> BrokenSnapshots => new()
    {
        "not json at all",
        "[1,2,3]",
        "{}",
        "drop:save_ItemDB",
        "set:save_coinCount=\"many\"",
        "set:save_firstChk=1",
        "set:save_HamDB=null",
        "extra:save_HamDB",
        "extra:save_ItemDB",
        "id:save_CellDB",
        "field:save_EndDB",
        "idset:save_HamDB=\"0\"",
        "idset:save_ItemDB={\"v\":0}",
        "idset:save_EndDB=0.5",
        "set:save_adresetcount=1e39",
        "text:\"save_CellDB\":[{\"m_nID\":0,\"m_nType\":1,\"m_nName\":\"\\uD800\"",
    };

    [Theory]
    [MemberData(nameof(BrokenSnapshots))]
    public void A_snapshot_that_is_broken_or_too_long_applies_nothing_at_all(string breakage)
    {
        using var device = new CloudWorld(_cloud);
        using var log = new LogCapture();
        // Taken before PlayALittle changes the game, so the intact parts of the snapshot differ
        // from the live state and a half-applied load would be noticed.
        var text = Break(new JSonTest().ObjectToJson(new JsonData(true)), breakage);
        PlayALittle();
        var before = Restorable();
        // Lowered so that a raised flag afterwards can only come from the load, which must not ask
        // for a save of rejected data.
        GMDBMgr.saveData = false;

        device.Json.CloudLoad(text);

        Assert.Equal(before, Restorable());
        Assert.True(SettingMgr.cloudLoadFailChk);
        Assert.False(SettingMgr.cloudLoadSuccesChk);
        Assert.False(GMDBMgr.saveData);
        Assert.False(JSonTest.saveChk);
        Assert.Contains(log.Lines, l => l.StartsWith("cloud snapshot not applied", StringComparison.Ordinal));
    }

    // Turns a good snapshot into a broken one: a member dropped or changed, a record too many, a wrong id, a field gone.
    private static string Break(string good, string how)
    {
        if (!how.Contains(':'))
        {
            return how;
        }

        var root = JsonNode.Parse(good)!.AsObject();
        // Splits at the first colon only, as the argument of the text kind has colons of its own.
        var (kind, arg) = (how[..how.IndexOf(':')], how[(how.IndexOf(':') + 1)..]);
        switch (kind)
        {
            case "drop":
                root.Remove(arg);
                break;
            case "set":
                var (member, value) = (arg[..arg.IndexOf('=')], arg[(arg.IndexOf('=') + 1)..]);
                // The value is parsed as JSON, so "many" in quotes becomes a string where a number
                // belongs, and null empties the member.
                root[member] = JsonNode.Parse(value);
                break;
            case "extra":
                var list = root[arg]!.AsArray();
                // Cloned because a JSON node can have only one parent. The new id is the old
                // count, so three records numbered 0 to 2 gain a 3: the numbering runs on and only
                // the count is wrong.
                var clone = list[^1]!.DeepClone();
                clone["m_nID"] = list.Count;
                list.Add(clone);
                break;
            case "id":
                root[arg]![1]!["m_nID"] = 7;
                break;
            case "field":
                root[arg]![0]!.AsObject().Remove("m_nNew");
                break;
            case "idset":
                var (list0, id) = (arg[..arg.IndexOf('=')], arg[(arg.IndexOf('=') + 1)..]);
                // Swaps the first record's id for a string, an object or a fraction, none of which
                // is a whole number.
                root[list0]![0]!["m_nID"] = JsonNode.Parse(id);
                break;
            case "text":
                // Text spliced in as it stands, for strings no JSON writer would produce.
                var cut = good.IndexOf("\"save_CellDB\":[", StringComparison.Ordinal);
                // Searching from the start of the cell list makes sure the name found is the first
                // cell's.
                var name = good.IndexOf("\"m_nName\":\"", cut, StringComparison.Ordinal);
                var afterName = good.IndexOf('"', name + "\"m_nName\":\"".Length);
                // Replaces everything from the list's opening to the closing quote of that name;
                // the rest of the record follows unchanged. The spliced name holds half of a
                // surrogate pair, which is not valid text.
                return good[..cut] + arg + good[(afterName + 1)..];
        }

        return root.ToJsonString();
    }
}
