/*
 * Builds repeatable sample data for the benchmarks. Hamsters computes records from the id and a
 * few constants, and Value returns one fixed struct, so nothing is random and repeated runs handle
 * equal input. The field values are arbitrary filler, kept varied so that records differ from one
 * another.
 */
namespace Nuzzlewick.Bench.Store;

// Synthetic records shaped like the game's saved data: a 20-field hamster-like record and a 10-field value.

[Serializable]
public class BenchHamster
{
    public int m_nID;
    public int m_nType;
    public string? m_nName;
    public int m_nValue;
    public int m_nAmount;
    public int m_nhealth_lv;
    public int m_ncheer_lv;
    public int m_ntheeth_lv;
    public int m_nhealth_num;
    public int m_ncheer_num;
    public int m_ntheeth_num;
    public int m_nsatiety;
    public int m_nlv;
    public float m_nTime;
    public string? m_nText;
    public int m_nHouse;
    public int m_nBatchitem;
    public int m_nPosition_x;
    public int m_nPosition_y;
    public int m_nSleep;
}

[Serializable]
public struct BenchSaveValue
{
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

public static class BenchData
{
    /// <summary>
    /// Keys run from 0 to count - 1 and equal each record's m_nID. A count of zero or less gives an
    /// empty table, and the remainder by count is then never evaluated, so it cannot divide by
    /// zero. With count 60, id 59 gets m_nType (59 + 7) % 60 = 6, m_nhealth_lv 1 + 4 = 5 and
    /// m_nPosition_x -300 + 590 = 290.
    /// </summary>
    public static Dictionary<int, BenchHamster> Hamsters(int count)
    {
        var table = new Dictionary<int, BenchHamster>();
        for (var id = 0; id < count; id++)
        {
            table.Add(id, new BenchHamster
            {
                m_nID = id,
                m_nType = (id + 7) % count,
                m_nName = $"ham_{id + 1}",
                m_nValue = 10 + id,
                m_nAmount = id % 2,
                m_nhealth_lv = 1 + (id % 5),
                m_ncheer_lv = 1 + (id % 4),
                m_ntheeth_lv = 1 + (id % 3),
                m_nhealth_num = id * 3,
                m_ncheer_num = id * 2,
                m_ntheeth_num = id,
                m_nsatiety = id % 100,
                m_nlv = 1 + (id % 6),
                m_nTime = id * 1.5f,
                m_nText = $"ham_text_{id + 1}",
                m_nHouse = id % 7,
                m_nBatchitem = id * 11,
                m_nPosition_x = -300 + (id * 10),
                m_nPosition_y = 420,
                m_nSleep = id % 2,
            });
        }

        return table;
    }

    /// <summary>
    /// Being a struct, the result is the caller's own copy, so changing it does not affect later
    /// calls.
    /// </summary>
    public static BenchSaveValue Value() => new()
    {
        save_cellCount = 12,
        save_coinCount = 123_456,
        save_hamAmount = 789,
        save_firstChk = true,
        save_soundOnChk = true,
        save_houseNum = 3,
        save_rubyNum = 42,
        save_lastPlayTime = 1_760_000_000,
        save_adresetcount = 120.5f,
        save_LanguageNum = 4,
    };
}
