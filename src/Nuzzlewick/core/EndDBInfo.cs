using System.Text.Json.Serialization;

namespace Nuzzlewick.Core;

// An ending: the hamster count that reaches it, its ruby reward, and how far the player got with it.
// The fields are the record, in the order the saves write them; the accessors are kept out of JSON so that a
// snapshot holds each field once, under its own name.
[Serializable]
public sealed class EndDBInfo
{
    public int m_nID;
    public int m_nType;
    public string m_nName = "";
    public int m_nValue;
    public int m_nAmount;
    public string m_nText = "";
    public int m_nNew;
    public int m_nRuby;
    public int m_nRubyChk;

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
    public string TEXT
    {
        get => m_nText;
        set => m_nText = value;
    }

    [JsonIgnore]
    public int NEW
    {
        get => m_nNew;
        set => m_nNew = value;
    }

    [JsonIgnore]
    public int RUBY
    {
        get => m_nRuby;
        set => m_nRuby = value;
    }

    [JsonIgnore]
    public int RUBYCHK
    {
        get => m_nRubyChk;
        set => m_nRubyChk = value;
    }
}
