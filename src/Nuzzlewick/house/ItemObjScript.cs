using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// One item placed in a house: furniture, wheel, bowl, toy or dental item.
public sealed class ItemObjScript : Component
{
    public ItemInfo? m_Item;
    public int objId;
    public int batchItemType;
    public Sprite? m_sprIcon;
    public Sprite? m_foodSpr;

    public bool dargStartChk;
    public bool foodBatchChk;
    public bool foodBatchChk2;
    public bool foodDeleteChk;
    public int foodNum;

    // Busy flags: a hamster uses this item.
    public bool funiBatchChk;
    public bool wheelBatchChk;
    public bool bowlBatchChk;
    public bool toyBatchChk;
    public bool dentalBatchChk;

    // A hamster rests in this furniture; the last one that entered it.
    public bool hamInHouseChk;
    public int batchHamId;

    public bool wheelAniStartChk;
    public bool wheelAniEndChk;

    // Timer flags: a hamster's action with this item runs until the record's timer falls below 0.
    public bool wheelTimerStartChk;
    public bool toyTimerStartChk;
    public bool dentalTimerStartChk;
    public bool foodTimerStartChk;

    public void SetInfo(ItemInfo item) => m_Item = item;
}
