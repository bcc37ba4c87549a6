/*
 * Covers how saved values are merged into the master data at start-up, and what happens to values
 * or whole store files that cannot be read. Most tests open a GameWorld, put encoded values under
 * the save keys, and only then call BeginGame, which loads the master data and lays the saved
 * progress over it. The results are read from the GM tables, the store and the captured log. Saves
 * are asked for by setting the saveData flags and are served in a stepped frame.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Data;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// What a start-up makes of the store it finds: nothing, some tables, or values it cannot read.
public class LocalLoadTests
{
    /// <summary>
    /// With an empty store the tables keep their master values, and loading must not write any key
    /// by itself.
    /// </summary>
    [Fact]
    public void A_first_start_loads_nothing_and_the_first_saves_write_all_five_keys()
    {
        using var game = new GameWorld();

        game.BeginGame(SaveFixture.MasterData);

        Assert.False(SaveFixture.Has(DataManager.Key));
        Assert.False(SaveFixture.Has(GMDBMgr.HamKey));
        Assert.Equal(12.5f, GM.Ham_DB[0].m_nTime);
        Assert.False(GM.timeChk);

        // Two flags are needed because the values under DataManager.Key and the four tables have
        // separate savers; one frame serves both.
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
        game.Host.Step();

        Assert.All(new[] { DataManager.Key, GMDBMgr.HamKey, GMDBMgr.EndKey, GMDBMgr.CellKey, GMDBMgr.ItemKey }, k => Assert.True(SaveFixture.Has(k), k));
        Assert.Equal(1, SaveFixture.Values().save_houseNum);
        Assert.Equal(3, SaveFixture.Table<ItemInfo>(GMDBMgr.ItemKey).Count);
    }

    [Fact]
    public void Saved_progress_lands_on_the_live_records_and_master_fields_stay()
    {
        using var game = new GameWorld();
        // The store has to be filled before BeginGame, since that is when it is read.
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(3)));
        SaveFixture.Put(GMDBMgr.ItemKey, SaveCodec.Encode(Samples.Items(3)));

        game.BeginGame(SaveFixture.MasterData);

        var ham = GM.Ham_DB[1];
        var played = SaveFixture.PlayedHamsters(3)[1];
        Assert.Equal(
            (played.m_nAmount, played.m_nHouse, played.m_nsatiety, played.m_nhealth_lv, played.m_nhealth_num, played.m_ncheer_lv,
                played.m_ncheer_num, played.m_ntheeth_lv, played.m_ntheeth_num, played.m_nTime, played.m_nlv, played.m_nBatchitem,
                played.m_nPosition_x, played.m_nPosition_y, played.m_nSleep),
            (ham.m_nAmount, ham.m_nHouse, ham.m_nsatiety, ham.m_nhealth_lv, ham.m_nhealth_num, ham.m_ncheer_lv, ham.m_ncheer_num,
                ham.m_ntheeth_lv, ham.m_ntheeth_num, ham.m_nTime, ham.m_nlv, ham.m_nBatchitem, ham.m_nPosition_x, ham.m_nPosition_y,
                ham.m_nSleep));
        // Value, name, type and text must come from the master data, whatever the save holds.
        Assert.Equal((8, "햄스터 & Ünïcode", 0, "ham2_text"), (ham.m_nValue, ham.m_nName, ham.m_nType, ham.m_nText));
        // Loading writes into the existing record instead of replacing it, so references that
        // HamDBManager hands out keep showing the live state.
        Assert.Same(HamDBManager.INSTANCE.GetItem(1), ham);
        var item = GM.item_DB[2];
        Assert.Equal((1, 2, -340, -1, -1f), (item.m_nAmount, item.m_nHouse, item.m_nPotion_x, item.m_nPotion_y, item.m_nTimer));
        Assert.Equal((21, 100f, 10), (item.m_nType, item.m_nPrice, item.m_nAction));
    }

    /// <summary>
    /// The save holds a cooldown of 300 s and a last play time 100 s ago. With item progress the
    /// absence is taken off, 300 - 100 = 200; without it the cooldown stays at 300.
    /// </summary>
    [Theory]
    [InlineData(true, 200f)]
    [InlineData(false, 300f)]
    public void Only_found_item_progress_starts_the_cooldown_catch_up(bool withItems, float cooldownAfter)
    {
        using var game = new GameWorld();
        SaveFixture.Put(DataManager.Key, SaveCodec.Encode(new SaveInfo
        {
            save_firstChk = true, save_adresetcount = 300f, save_lastPlayTime = GameWorld.NoonSeconds - 100, save_houseNum = 1,
        }));
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(3)));
        if (withItems)
        {
            SaveFixture.Put(GMDBMgr.ItemKey, SaveCodec.Encode(Samples.Items(3)));
        }

        game.BeginGame(SaveFixture.MasterData);
        game.Host.Step();

        // The rest also counts the few frames of the start.
        Assert.InRange(GM.adsResetCount, cooldownAfter - 0.5f, cooldownAfter);
        // Hamster progress loads in both cases, so the missing item table alone holds the catch-up
        // back.
        Assert.Equal(6, GM.Ham_DB[0].m_nlv);
    }

    [Fact]
    public void A_saved_table_shorter_than_the_live_one_leaves_the_new_kinds_at_their_master_values()
    {
        using var game = new GameWorld();
        // Two saved records, keys 0 and 1, meet three live ones, so hamster 2 has nothing to
        // restore.
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(2)));

        game.BeginGame(SaveFixture.MasterData);

        Assert.Equal(6, GM.Ham_DB[1].m_nlv);
        Assert.Equal((1, 50, 0), (GM.Ham_DB[2].m_nlv, GM.Ham_DB[2].m_nsatiety, GM.Ham_DB[2].m_nAmount));
    }

    [Fact]
    public void A_saved_table_longer_than_the_live_one_restores_what_exists_and_the_later_tables_still_load()
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        // Keys 3 and 4 have no live record to land on. They must be left out without growing the
        // table or stopping the cell table, which is checked through its saved level 250.
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(5)));
        SaveFixture.Put(GMDBMgr.CellKey, SaveCodec.Encode(Samples.Cells(3)));

        game.BeginGame(SaveFixture.MasterData);

        Assert.All(GM.Ham_DB.Values, h => Assert.Equal(6, h.m_nlv));
        Assert.Equal(3, GM.Ham_DB.Count);
        Assert.Equal(250, GM.Cell_DB[2].m_nlv);
        Assert.Contains(log.Lines, l => l.Contains("\"HamDB\" has 5 records", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row pairs a key with a value that fails in its own way: no Base64, a valid encoding of
    /// the wrong type, broken or cut-off bytes, an empty record, or a huge declared count. The cut
    /// at 40 characters is a multiple of four, so that text is still whole Base64 (30 bytes) and
    /// fails only when its content is decoded.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { GMDBMgr.HamKey, "this is not Base64!" },
        { GMDBMgr.HamKey, SaveCodec.Encode(Samples.Cells(3)) },
        { GMDBMgr.HamKey, SaveCodec.Encode(Samples.Values) },
        { GMDBMgr.HamKey, Convert.ToBase64String(new byte[] { 0, 1, 0, 0, 0, 255, 255 }) },
        { GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(3))[..40] },
        { DataManager.Key, SaveCodec.Encode(Samples.Items(2)) },
        { DataManager.Key, "" },
        { GMDBMgr.HamKey, HostileValues.TableWithNullRecord() },
        { GMDBMgr.HamKey, HostileValues.TableDeclaring(1 << 29) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_value_is_kept_aside_and_logged_and_the_rest_still_loads(string key, string text)
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        SaveFixture.Put(key, text);
        // A readable table beside the bad value shows that one failure does not end the loading.
        SaveFixture.Put(GMDBMgr.CellKey, SaveCodec.Encode(Samples.Cells(3)));

        game.BeginGame(SaveFixture.MasterData);
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
        game.Host.Step();

        // The save above has already written the main key again, so the unreadable text survives
        // only because it was copied under the .bad key first.
        Assert.Equal(text, SaveFixture.Text(key + ".bad"));
        Assert.Contains(log.Lines, l => l.Contains($"\"{key}\" cannot be read", StringComparison.Ordinal));
        Assert.Equal(250, GM.Cell_DB[0].m_nlv);
        // Level 2 is the master value; the played hamsters have level 6, so nothing of a damaged
        // table has leaked in.
        Assert.Equal(2, GM.Ham_DB[0].m_nlv);
        Assert.Equal(1, GM.houseNum);
        Assert.Equal(3, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey).Count);
    }

    [Fact]
    public void A_tiny_value_declaring_a_huge_table_is_refused_for_its_length_before_anything_is_read()
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        var text = HostileValues.TableDeclaring(1 << 29);
        // Guards the premise: the text must stay short while declaring 1 << 29 = 536870912
        // entries, or the test would no longer show a mismatch between length and count.
        Assert.True(text.Length < 2048);
        SaveFixture.Put(GMDBMgr.HamKey, text);

        game.BeginGame(SaveFixture.MasterData);

        Assert.Equal(text, SaveFixture.Text(GMDBMgr.HamKey + ".bad"));
        // The log must name the declared count, which tells this refusal apart from other reasons
        // for an unreadable value.
        Assert.Contains(log.Lines, l => l.Contains("\"HamDB\" cannot be read", StringComparison.Ordinal)
            && l.Contains("declares 536870912 entries", StringComparison.Ordinal));
        Assert.Equal(3, GM.Ham_DB.Count);
    }

    // Text the store's JSON holds but that is no text: a byte that is not UTF-8, an escaped lone surrogate, in a
    // value or in a key.
    public static TheoryData<byte[]> NotText => new()
    {
        Bytes("{\"GameData\":\"AAEAAAD\xff\"}"),
        Bytes("{\"G\":\"\\uD800\"}"),
        Bytes("{\"\\uDC00x\":\"1\",\"HamDB\":\"AAEAAAD/////\"}"),
        Bytes("{\"a\xc3\":\"1\"}"),
        Bytes("{\"\\uDBFF\":1}"),
    };

    [Theory]
    [MemberData(nameof(NotText))]
    public void A_store_file_holding_something_that_is_not_text_is_kept_aside_and_the_game_starts_fresh(byte[] content)
    {
        var folder = Directory.CreateTempSubdirectory("nuzzlewick-test-").FullName;
        try
        {
            var path = Path.Combine(folder, "store.json");
            // Written before the game world exists, so the damaged file is what it finds on
            // opening its store.
            File.WriteAllBytes(path, content);
            IReadOnlyList<string> lines;
            using (var game = new GameWorld(storeFolder: folder))
            {
                // Captured from after the fixture's reset, which ends any capture begun before it.
                var log = new LogCapture();
                game.BeginGame(SaveFixture.MasterData);

                Assert.Equal(3, GM.Ham_DB.Count);
                Assert.Equal((0, 1), (GM.coinCount, GM.houseNum));
                // The file is set aside as a whole: even a key that could be read in it must not
                // appear in the new store.
                Assert.False(SaveFixture.Has(DataManager.Key));
                DataManager.saveData = true;
                game.Host.Step();
                // The lines are taken while the capture is open, because the checks below run
                // after the game world has been disposed.
                lines = log.Lines;
                log.Dispose();
            }

            // The name ends in a part that varies, so it is matched by pattern; exactly one copy
            // may exist, with its bytes unchanged.
            var aside = Assert.Single(Directory.GetFiles(folder, "store.json.bad-*"));
            Assert.Equal(content, File.ReadAllBytes(aside));
            Assert.Contains(lines, l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
            Assert.Contains("\"GameData\"", File.ReadAllText(path));
        }
        finally
        {
            // Runs even when an assertion fails, so no test folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Latin-1 turns each character up to 255 into one byte, so \xff becomes the lone byte FF;
    /// UTF-8 would encode it as two valid bytes and spoil the case. In C#, \x takes up to four hex
    /// digits, so a digit or a letter from a to f right after it would change the character.
    /// </summary>
    private static byte[] Bytes(string latin1) => System.Text.Encoding.Latin1.GetBytes(latin1);
}
