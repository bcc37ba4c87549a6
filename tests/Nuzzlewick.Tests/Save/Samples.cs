/*
 * Supplies sample save records and compares them field by field for the save tests. Each table
 * method hands a record factory to Map, which numbers the entries from 0, and the factories derive
 * some fields from that number so that neighbouring records differ. The assert helpers use
 * reflection, so a public field added to a record type is compared without any change here.
 */
using System.Reflection;
using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// Records with every field set to something other than its default, names in several scripts.
internal static class Samples
{
    /// <summary>
    /// Picked by index modulo the length, so record 5 has the same name as record 0.
    /// </summary>
    private static readonly string[] Names = { "햄스터", "Ünïcode ÷ ß", "หนูแฮมสเตอร์", "chuột 🐹", "plain" };

    /// <summary>
    /// Builds a new object on each access, so a test may change one without affecting the next.
    /// Some numbers, such as -17 coins, lie outside what a game load accepts; they suit tests of
    /// the codec, which must carry them unchanged.
    /// </summary>
    public static SaveInfo Values => new()
    {
        save_cellCount = 300,
        save_coinCount = -17,
        save_hamAmount = 123456,
        save_firstChk = true,
        save_soundOnChk = false,
        save_houseNum = 6,
        save_rubyNum = int.MaxValue,
        save_lastPlayTime = 1714564800,
        save_adresetcount = 287.625f,
        save_LanguageNum = 12,
    };

    /// <summary>
    /// The text takes the name after the record's own: record 1 has Names[1] as its name and
    /// Names[2] plus a suffix as its text.
    /// </summary>
    public static Dictionary<int, HamInfo> Hamsters(int count) => Map(count, i => new HamInfo
    {
        m_nID = i, m_nType = i + 30, m_nName = Names[i % Names.Length], m_nValue = i * 7, m_nAmount = 1, m_nhealth_lv = 2,
        m_ncheer_lv = 3, m_ntheeth_lv = 4, m_nhealth_num = 11, m_ncheer_num = 12, m_ntheeth_num = 13, m_nsatiety = 99, m_nlv = 6,
        m_nTime = -54.5f + i, m_nText = Names[(i + 1) % Names.Length] + "_text", m_nHouse = 3, m_nBatchitem = 40 + i,
        m_nPosition_x = -300, m_nPosition_y = 420, m_nSleep = 1,
    });

    /// <summary>
    /// Level 250 is within the range a load accepts, and the loading tests look for it as proof
    /// that the cell table arrived.
    /// </summary>
    public static Dictionary<int, CellInfo> Cells(int count) => Map(count, i => new CellInfo
    {
        m_nID = i, m_nType = 2, m_nName = Names[i % Names.Length], m_nValue = 10 * i, m_nAmount = 1, m_nPrice = 1_000_000,
        m_nText = "", m_nResult1 = i + 1, m_nResult2 = i + 2, m_nlv = 250,
    });

    public static Dictionary<int, EndDBInfo> Endings(int count) => Map(count, i => new EndDBInfo
    {
        m_nID = i, m_nType = 1, m_nName = Names[i % Names.Length], m_nValue = 5000, m_nAmount = 1, m_nText = "끝 " + i,
        m_nNew = 2, m_nRuby = 15, m_nRubyChk = 1,
    });

    public static Dictionary<int, ItemInfo> Items(int count) => Map(count, i => new ItemInfo
    {
        m_nID = i, m_nType = 21 + i, m_nName = Names[i % Names.Length], m_nValue = 30, m_nAmount = 1, m_nPrice = 12.75f,
        m_nHouse = 2, m_nPotion_x = -340, m_nPotion_y = -1, m_nTimer = -1f, m_nAction = 2,
    });

    // Every public field of the two objects is equal.
    public static void AssertFieldsEqual(object expected, object actual)
    {
        // Checked first because the fields are listed from the expected type and then read from
        // both objects.
        Assert.Equal(expected.GetType(), actual.GetType());
        foreach (var field in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Equals compares the boxed values, so strings match by content and NaN would equal
            // NaN, which the == operator on floats denies.
            Assert.True(Equals(field.GetValue(expected), field.GetValue(actual)),
                $"{field.Name}: expected {field.GetValue(expected)}, got {field.GetValue(actual)}");
        }
    }

    public static void AssertMapsEqual<TRecord>(Dictionary<int, TRecord> expected, Dictionary<int, TRecord> actual)
        where TRecord : class
    {
        // Compares the keys in order as well as in number, so a missing, extra or moved entry
        // fails here before any record is looked up.
        Assert.Equal(expected.Keys, actual.Keys);
        foreach (var (key, record) in expected)
        {
            AssertFieldsEqual(record, actual[key]);
        }
    }

    /// <summary>
    /// Keys run from 0 to count - 1 and equal each record's m_nID; a count of 0 gives an empty
    /// table, not null.
    /// </summary>
    private static Dictionary<int, T> Map<T>(int count, Func<int, T> make)
    {
        var map = new Dictionary<int, T>();
        for (var i = 0; i < count; i++)
        {
            map.Add(i, make(i));
        }

        return map;
    }
}
