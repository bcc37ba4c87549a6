/*
 * Assigns field by field into the live instance rather than replacing it, because the hamster and
 * item stores hold one instance both in their lookup by id and in their save list, and a swapped
 * object would split the two. No overload compares ids, so the caller must pair the records first.
 * A progress field left out here keeps its live value after a load.
 */
namespace Nuzzlewick.Core;

// The progress fields that a load copies from a saved record onto the live one; master fields stay as loaded.
public static class RestoredFields
{
    public static void Copy(HamInfo saved, HamInfo live)
    {
        live.m_nAmount = saved.m_nAmount;
        live.m_nHouse = saved.m_nHouse;
        live.m_nsatiety = saved.m_nsatiety;
        live.m_nhealth_lv = saved.m_nhealth_lv;
        live.m_nhealth_num = saved.m_nhealth_num;
        live.m_ncheer_lv = saved.m_ncheer_lv;
        live.m_ncheer_num = saved.m_ncheer_num;
        live.m_ntheeth_lv = saved.m_ntheeth_lv;
        live.m_ntheeth_num = saved.m_ntheeth_num;
        // Goes together with m_nTimeStamp below: one without the other would count time away from
        // the wrong second.
        live.m_nTime = saved.m_nTime;
        live.m_nlv = saved.m_nlv;
        live.m_nBatchitem = saved.m_nBatchitem;
        live.m_nPosition_x = saved.m_nPosition_x;
        live.m_nPosition_y = saved.m_nPosition_y;
        live.m_nSleep = saved.m_nSleep;
        live.m_nActionKind = saved.m_nActionKind;
        live.m_nActionState = saved.m_nActionState;
        live.m_nActionHouse = saved.m_nActionHouse;
        live.m_nActionStart = saved.m_nActionStart;
        live.m_nActionGain = saved.m_nActionGain;
        live.m_nActionCost = saved.m_nActionCost;
        live.m_nActionAsleep = saved.m_nActionAsleep;
        live.m_nTimeStamp = saved.m_nTimeStamp;
    }

    public static void Copy(EndDBInfo saved, EndDBInfo live)
    {
        live.m_nAmount = saved.m_nAmount;
        live.m_nNew = saved.m_nNew;
        live.m_nRubyChk = saved.m_nRubyChk;
    }

    public static void Copy(CellInfo saved, CellInfo live)
    {
        // Price and results keep their live values, so a price changed in the shipped data also
        // reaches existing saves.
        live.m_nAmount = saved.m_nAmount;
        live.m_nlv = saved.m_nlv;
    }

    public static void Copy(ItemInfo saved, ItemInfo live)
    {
        live.m_nAmount = saved.m_nAmount;
        live.m_nHouse = saved.m_nHouse;
        live.m_nPotion_x = saved.m_nPotion_x;
        live.m_nPotion_y = saved.m_nPotion_y;
        live.m_nTimer = saved.m_nTimer;
    }
}
