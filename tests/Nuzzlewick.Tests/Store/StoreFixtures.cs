namespace Nuzzlewick.Tests.Store;

// Test-only records in the shapes the game saves: a flat struct and a flat class, public fields only.

[Serializable]
public record struct SampleValue
{
    public int count;
    public bool first;
    public float reset;
    public string? name;
    public bool sound;
    public int stamp;
}

[Serializable]
public record class SampleRecord
{
    public int m_nID;
    public string? m_nName;
    public float m_nTime;
    public bool m_nFlag;
    public string? m_nText;
    public int m_nAmount;
}

[Serializable]
public record class OtherRecord
{
    public int m_nID;
}

// Written under SampleRecord's name to make streams that lack a member or hold one of another type.
[Serializable]
public record class ShortRecord
{
    public int m_nID;
    public string? m_nName;
    public float m_nTime;
    public bool m_nFlag;
    public string? m_nText;
}

[Serializable]
public record class RetypedRecord
{
    public int m_nID;
    public string? m_nName;
    public float m_nTime;
    public bool m_nFlag;
    public string? m_nText;
    public float m_nAmount;
}

public static class Samples
{
    public static SampleValue Value() => new()
    {
        count = -12345,
        first = true,
        reset = 1.25f,
        name = "Ünïcødé ハムスター 햄스터 หนูแฮมสเตอร์ 🐹",
        sound = false,
        stamp = 1_700_000_000,
    };

    public static SampleRecord Record(int id) => new()
    {
        m_nID = id,
        m_nName = id % 3 == 1 ? null : $"ham_{id}",
        m_nTime = id * 0.5f - 3.75f,
        m_nFlag = id % 2 == 0,
        m_nText = id % 4 == 0 ? $"설명 {id} — ü" : string.Empty,
        m_nAmount = id * 1000 - 7,
    };

    public static Dictionary<int, SampleRecord> Table(int count)
    {
        var table = new Dictionary<int, SampleRecord>();
        for (var id = 0; id < count; id++)
        {
            table.Add(id, Record(id));
        }

        return table;
    }
}
