using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The gacha's draw: which items it may give, the uniform pick among them, and giving the result to the player.
public sealed partial class GachaMgr
{
    // Food, houses and the two kinds the data keeps for itself are never drawn.
    private static readonly int[] NotDrawn = { 4, 40, 7, 8 };

    // The keys of the items the gacha may give, in key order: every record from 0 up to the table's size whose
    // kind is not one it never gives.
    public static List<int> PermittedKeys()
    {
        var keys = new List<int>();
        for (var k = 0; k < GM.item_DB.Count; k++)
        {
            if (GM.item_DB.TryGetValue(k, out var item) && Array.IndexOf(NotDrawn, item.m_nType) < 0)
            {
                keys.Add(k);
            }
        }

        return keys;
    }

    // One key, every permitted item as likely as any other; -1 when there is none.
    public static int DrawKey()
    {
        var keys = PermittedKeys();
        return keys.Count == 0 ? -1 : keys[Rng.Range(0, keys.Count)];
    }

    private ItemInfo? Result => GM.item_DB.TryGetValue(ResultNum, out var item) ? item : null;

    // The result is drawn as the draw starts and given to the player in the same save as the coins it cost, so
    // neither a crash nor a quit during the spin or in front of the result can keep the coins without the item.
    private void Draw()
    {
        var key = DrawKey();
        if (key < 0 || !GM.item_DB.TryGetValue(key, out var item))
        {
            Log.Error("gacha: no item the gacha may give is left in the item data; the coins are given back");
            GM.coinCount = Counters.Add(GM.coinCount, Price);
            btnChk = false;
            GMDBMgr.saveAllData = true;
            return;
        }

        ResultNum = key;
        _amountBefore = item.m_nAmount;
        item.m_nAmount = 1;
        GMDBMgr.saveAllData = true;
        EftSoundMgr.slotSound = true;
        foreach (var face in ReelFaces)
        {
            face.SpriteName = item.m_nName;
        }

        // The draw button stands greyed under the turning reels, the free second turn's too.
        _gachaBtn?.SetActive(true);
        SetSpin(true);
    }

    private void Take()
    {
        if (Result is { } item)
        {
            item.m_nAmount = 1;
        }

        GMDBMgr.saveData = true;
    }
}
