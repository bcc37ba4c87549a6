/*
 * Fixes the exact JSON text of a cloud snapshot and the way its local copy is written to disk. No
 * game world is started: records and values go straight into GM's static members, and a JsonData
 * built with true picks them up. The statics are therefore reset before and after each test. The
 * file tests work in temporary folders of their own and delete them whatever the outcome.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Xunit;

namespace Nuzzlewick.Tests.Cloud;

public sealed class SnapshotTextTests : IDisposable
{
    public SnapshotTextTests() => Statics.Reset(typeof(GM).Assembly);

    /// <summary>
    /// Resets a second time so that records added here do not reach other test classes using the
    /// same statics.
    /// </summary>
    public void Dispose() => Statics.Reset(typeof(GM).Assembly);

    [Fact]
    public void The_snapshot_of_a_small_game_is_exactly_this_text()
    {
        GM.cellCount = 12;
        GM.coinCount = 3400;
        GM.hamCount = 56;
        GM.firstChk = true;
        GM.soundOnChk = false;
        GM.houseNum = 2;
        GM.rubyCount = 7;
        GM.lastPlayTimeSecond = 1714564800;
        // Like 45.25 and 0.5 below, a fraction that a float holds exactly, so no rounding digits
        // appear in the text.
        GM.adsResetCount = 12.5f;
        GM.languageNum = 1;
        GM.SaveData_CellDB.Add(new CellInfo { m_nID = 0, m_nType = 1, m_nName = "cell1", m_nValue = 10, m_nAmount = 1, m_nPrice = 0, m_nText = "cell1_text", m_nResult1 = 1, m_nResult2 = 1, m_nlv = 3 });
        // The action members and the time stamp are left unset on purpose of the comparison: the
        // text must still contain all eight of them, as 0.
        GM.SaveData_HamDB.Add(new HamInfo
        {
            m_nID = 0, m_nType = 4, m_nName = "ham1", m_nValue = 5, m_nAmount = 1, m_nhealth_lv = 2, m_ncheer_lv = 1, m_ntheeth_lv = 1,
            m_nhealth_num = 30, m_ncheer_num = 0, m_ntheeth_num = 9, m_nsatiety = 80, m_nlv = 2, m_nTime = 45.25f, m_nText = "ham1_text",
            m_nHouse = 1, m_nBatchitem = 3, m_nPosition_x = -120, m_nPosition_y = 420, m_nSleep = 0,
        });
        GM.SaveData_EndDB.Add(new EndDBInfo { m_nID = 0, m_nType = 0, m_nName = "ending1", m_nValue = 100, m_nAmount = 1, m_nText = "ending1_text", m_nNew = 2, m_nRuby = 5, m_nRubyChk = 1 });
        GM.SaveData_ItemDB.Add(new ItemInfo { m_nID = 0, m_nType = 31, m_nName = "bowl_1_1", m_nValue = 30, m_nAmount = 1, m_nPrice = 0.5f, m_nHouse = 1, m_nPotion_x = 200, m_nPotion_y = -40, m_nTimer = -1, m_nAction = 0 });

        var text = new JSonTest().ObjectToJson(new JsonData(true));

        // Compared as one string, so renaming, reordering or adding a member of a saved type fails
        // here. The names in the text are not always GM's: hamCount is written as save_hamAmount
        // and rubyCount as save_rubyNum.
        Assert.Equal(
            "{\"save_cellCount\":12,\"save_coinCount\":3400,\"save_hamAmount\":56,\"save_firstChk\":true,\"save_soundOnChk\":false,"
            + "\"save_houseNum\":2,\"save_rubyNum\":7,\"save_lastPlayTime\":1714564800,\"save_adresetcount\":12.5,\"save_LanguageNum\":1,"
            + "\"save_CellDB\":[{\"m_nID\":0,\"m_nType\":1,\"m_nName\":\"cell1\",\"m_nValue\":10,\"m_nAmount\":1,\"m_nPrice\":0,"
            + "\"m_nText\":\"cell1_text\",\"m_nResult1\":1,\"m_nResult2\":1,\"m_nlv\":3}],"
            + "\"save_HamDB\":[{\"m_nID\":0,\"m_nType\":4,\"m_nName\":\"ham1\",\"m_nValue\":5,\"m_nAmount\":1,\"m_nhealth_lv\":2,"
            + "\"m_ncheer_lv\":1,\"m_ntheeth_lv\":1,\"m_nhealth_num\":30,\"m_ncheer_num\":0,\"m_ntheeth_num\":9,\"m_nsatiety\":80,"
            + "\"m_nlv\":2,\"m_nTime\":45.25,\"m_nText\":\"ham1_text\",\"m_nHouse\":1,\"m_nBatchitem\":3,\"m_nPosition_x\":-120,"
            + "\"m_nPosition_y\":420,\"m_nSleep\":0,\"m_nActionKind\":0,\"m_nActionState\":0,\"m_nActionHouse\":0,\"m_nActionStart\":0,\"m_nActionGain\":0,\"m_nActionCost\":0,\"m_nActionAsleep\":0,\"m_nTimeStamp\":0}],"
            + "\"save_EndDB\":[{\"m_nID\":0,\"m_nType\":0,\"m_nName\":\"ending1\",\"m_nValue\":100,\"m_nAmount\":1,"
            + "\"m_nText\":\"ending1_text\",\"m_nNew\":2,\"m_nRuby\":5,\"m_nRubyChk\":1}],"
            + "\"save_ItemDB\":[{\"m_nID\":0,\"m_nType\":31,\"m_nName\":\"bowl_1_1\",\"m_nValue\":30,\"m_nAmount\":1,\"m_nPrice\":0.5,"
            + "\"m_nHouse\":1,\"m_nPotion_x\":200,\"m_nPotion_y\":-40,\"m_nTimer\":-1,\"m_nAction\":0}]}",
            text);
    }

    [Fact]
    public void The_snapshot_shares_the_live_lists_and_the_plain_constructor_starts_empty()
    {
        var live = new HamInfo { m_nID = 0 };
        GM.SaveData_HamDB.Add(live);

        var taken = new JsonData(true);
        var empty = new JsonData();

        // The snapshot refers to the live list and copies nothing, so records changed after it is
        // taken change in it too. Its text has to be made while the state is still the wanted one.
        Assert.Same(GM.SaveData_HamDB, taken.save_HamDB);
        Assert.Empty(empty.save_HamDB);
        // Two empty snapshots must not share a list, or records added to one would turn up in the
        // other.
        Assert.NotSame(empty.save_CellDB, new JsonData(false).save_CellDB);
    }

    [Fact]
    public void The_local_copy_goes_to_the_named_file_in_the_folder_and_a_name_that_leaves_it_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzlewick-json-").FullName;
        try
        {
            var json = new JSonTest();
            json.CreatJsonFile(folder, "JTestClass", "{\"save_coinCount\":9}");

            Assert.Equal(9, json.LoadJsonFile<JsonData>(folder, "JTestClass")!.save_coinCount);
            // A brace as the very first byte shows that no byte order mark precedes the text.
            Assert.Equal(new byte[] { (byte)'{' }, File.ReadAllBytes(Path.Combine(folder, "JTestClass.json"))[..1]);
            // The name would resolve to the folder's parent. Assert.Throws wants exactly
            // ArgumentException, so a derived type would fail as well.
            Assert.Throws<ArgumentException>(() => json.CreatJsonFile(folder, "../escape", "{}"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_link_planted_under_the_temporary_name_of_the_local_copy_is_not_written_through()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzlewick-json-").FullName;
        try
        {
            var victim = Path.Combine(folder, "victim.txt");
            File.WriteAllText(victim, "keep me");
            // Stands where the writer's temporary file goes. Opening that path for an ordinary
            // write would follow the link and overwrite the victim.
            File.CreateSymbolicLink(Path.Combine(folder, "JTestClass.json.tmp"), victim);

            new JSonTest().CreatJsonFile(folder, "JTestClass", "{\"save_coinCount\":9}");

            Assert.Equal("keep me", File.ReadAllText(victim));
            var copy = Path.Combine(folder, "JTestClass.json");
            // Null means a regular file: the link was not simply renamed into place as the
            // finished copy.
            Assert.Null(new FileInfo(copy).LinkTarget);
            Assert.Equal("{\"save_coinCount\":9}", File.ReadAllText(copy));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
