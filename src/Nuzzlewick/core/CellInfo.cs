using System.Text.Json.Serialization;

namespace Nuzzlewick.Core;

// A kind of cell: what it costs, what it hatches, and whether and how far the player has it.
// The fields are the record, in the order the saves write them; the accessors are kept out of JSON so that a
// snapshot holds each field once, under its own name.
[Serializable]
public sealed class CellInfo
{
    public int m_nID;
    public int m_nType;
    public string m_nName = "";
    public int m_nValue;
    public int m_nAmount;
    public int m_nPrice;
    public string m_nText = "";
    public int m_nResult1;
    public int m_nResult2;
    public int m_nlv;

    [JsonIgnore]
    public int ID
    {
        get => m_nID;
        set => m_nID = value;
    }

    [JsonIgnore]
    public int Type
    {
        get => m_nType;
        set => m_nType = value;
    }

    [JsonIgnore]
    public string NAME
    {
        get => m_nName;
        set => m_nName = value;
    }

    [JsonIgnore]
    public int VALUE
    {
        get => m_nValue;
        set => m_nValue = value;
    }

    [JsonIgnore]
    public int AMOUNT
    {
        get => m_nAmount;
        set => m_nAmount = value;
    }

    [JsonIgnore]
    public int PRICE
    {
        get => m_nPrice;
        set => m_nPrice = value;
    }

    [JsonIgnore]
    public string TEXT
    {
        get => m_nText;
        set => m_nText = value;
    }

    [JsonIgnore]
    public int RESULT1
    {
        get => m_nResult1;
        set => m_nResult1 = value;
    }

    [JsonIgnore]
    public int RESULT2
    {
        get => m_nResult2;
        set => m_nResult2 = value;
    }

    [JsonIgnore]
    public int LV
    {
        get => m_nlv;
        set => m_nlv = value;
    }
}
