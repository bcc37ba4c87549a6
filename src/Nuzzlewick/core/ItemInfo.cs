using System.Text.Json.Serialization;

namespace Nuzzlewick.Core;

// An item, food or house: its kind, price and amount, and where the player has placed it.
// The fields are the record, in the order the saves write them; the accessors are kept out of JSON so that a
// snapshot holds each field once, under its own name.
[Serializable]
public sealed class ItemInfo
{
    public int m_nID;
    public int m_nType;
    public string m_nName = "";
    public int m_nValue;
    public int m_nAmount;
    public float m_nPrice;
    public int m_nHouse;
    public int m_nPotion_x;
    public int m_nPotion_y;
    public float m_nTimer;
    public int m_nAction;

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
    public float PRICE
    {
        get => m_nPrice;
        set => m_nPrice = value;
    }

    [JsonIgnore]
    public int HOUSE
    {
        get => m_nHouse;
        set => m_nHouse = value;
    }

    [JsonIgnore]
    public int POTION_X
    {
        get => m_nPotion_x;
        set => m_nPotion_x = value;
    }

    [JsonIgnore]
    public int POTION_Y
    {
        get => m_nPotion_y;
        set => m_nPotion_y = value;
    }

    [JsonIgnore]
    public float TIMER
    {
        get => m_nTimer;
        set => m_nTimer = value;
    }

    [JsonIgnore]
    public int ACTION
    {
        get => m_nAction;
        set => m_nAction = value;
    }
}
