using System.Runtime.Serialization;
using System.Text.Json.Serialization;

namespace Nuzzlewick.Core;

// A kind of hamster: master fields from the shipped data and the player's progress with it.
// The fields are the record, in the order the saves write them; the accessors are kept out of JSON so that a
// snapshot holds each field once, under its own name.
[Serializable]
public sealed class HamInfo
{
    /// <summary>
    /// AddItem reads this once as the dictionary key and ignores a second record with the same id;
    /// changing it later leaves the record under its old key. GM's catch-up walks ids from 0 and
    /// stops at the first gap.
    /// </summary>
    public int m_nID;
    public int m_nType;
    public string m_nName = "";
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
    /// <summary>
    /// Counted in seconds; GM's catch-up lowers it only while it is above 0. With 30 left and 100
    /// seconds away it becomes -70, and later catch-ups leave it alone.
    /// </summary>
    public float m_nTime;
    public string m_nText = "";
    public int m_nHouse;
    public int m_nBatchitem;
    public int m_nPosition_x;
    public int m_nPosition_y;
    public int m_nSleep;

    // The hamster's one action, saved with the record it pays into; saves made before these fields load them as 0,
    // which is no action beyond what m_nTime, m_nBatchitem and m_nSleep say. The kind is the item kind's code, the
    // state one of HamActionState's, the start and stamp whole seconds since 1970: the stamp is the second up to
    // which m_nTime was counted, so time away is counted from the very value saved beside it.
    [OptionalField]
    public int m_nActionKind;
    [OptionalField]
    public int m_nActionState;
    [OptionalField]
    public int m_nActionHouse;
    [OptionalField]
    public int m_nActionStart;
    [OptionalField]
    public int m_nActionGain;
    [OptionalField]
    public int m_nActionCost;
    [OptionalField]
    public int m_nActionAsleep;
    [OptionalField]
    public int m_nTimeStamp;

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

    /// <summary>
    /// The accessor and its field are spelled differently; only the field's name reaches JSON.
    /// </summary>
    [JsonIgnore]
    public int HELATH_LV
    {
        get => m_nhealth_lv;
        set => m_nhealth_lv = value;
    }

    [JsonIgnore]
    public int CHEER_LV
    {
        get => m_ncheer_lv;
        set => m_ncheer_lv = value;
    }

    [JsonIgnore]
    public int THEETH_LV
    {
        get => m_ntheeth_lv;
        set => m_ntheeth_lv = value;
    }

    [JsonIgnore]
    public int HELATH_NUM
    {
        get => m_nhealth_num;
        set => m_nhealth_num = value;
    }

    [JsonIgnore]
    public int CHEER_NUM
    {
        get => m_ncheer_num;
        set => m_ncheer_num = value;
    }

    [JsonIgnore]
    public int THEETH_NUM
    {
        get => m_ntheeth_num;
        set => m_ntheeth_num = value;
    }

    [JsonIgnore]
    public int SATIETY
    {
        get => m_nsatiety;
        set => m_nsatiety = value;
    }

    [JsonIgnore]
    public int HAM_LV
    {
        get => m_nlv;
        set => m_nlv = value;
    }

    /// <summary>
    /// GM's catch-up writes the field directly, so a check placed in this setter would not run
    /// there.
    /// </summary>
    [JsonIgnore]
    public float TIME
    {
        get => m_nTime;
        set => m_nTime = value;
    }

    [JsonIgnore]
    public string TEXT
    {
        get => m_nText;
        set => m_nText = value;
    }

    [JsonIgnore]
    public int HOUSE
    {
        get => m_nHouse;
        set => m_nHouse = value;
    }

    [JsonIgnore]
    public int BATCHITEM
    {
        get => m_nBatchitem;
        set => m_nBatchitem = value;
    }

    [JsonIgnore]
    public int POSITION_X
    {
        get => m_nPosition_x;
        set => m_nPosition_x = value;
    }

    [JsonIgnore]
    public int POSITION_Y
    {
        get => m_nPosition_y;
        set => m_nPosition_y = value;
    }

    [JsonIgnore]
    public int SLEEP
    {
        get => m_nSleep;
        set => m_nSleep = value;
    }
}
