using Nuzzlewick.Core;
using Nuzzlewick.Platform.Contacts;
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

    // Shows or hides the object in the shown house: its drawing and its touch area only, never the object itself,
    // so its own per-frame step keeps counting while another house is shown.
    public void ShowInHouse(bool on)
    {
        if (GameObject.GetComponent<Panel>() is { } panel)
        {
            panel.Visible = on;
        }

        if (GameObject.GetComponent<TouchArea>() is { } area)
        {
            area.Enabled = on;
        }
    }
}
