using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// Placing a hamster from the hamster list: the house's limit of seven, the notices that refuse it, and the new
// placed hamster, made from its own template or from the shared one with its part pictures named for it.
public sealed partial class HamHouseMgr
{
    public const int HamStartY = 420;
    public const int HamStartMinX = -71;
    public const int HamStartMaxX = 289;

    // Hamster ids 31 to 40 (numbers 32 to 41) have templates of their own.
    public const int FirstOwnTemplateId = 31;
    public const int LastOwnTemplateId = 40;

    // Counts the hamsters of the shown house from the records, then checks the limits.
    public void HamBatchCountChk()
    {
        for (var id = 0; id < GM.Ham_DB.Count; id++)
        {
            if (GM.Ham_DB.TryGetValue(id, out var ham) && ham.m_nHouse == GM.houseNum)
            {
                inHouseHamNum++;
            }
        }

        HamBatchChk();
    }

    public void HamBatchChk()
    {
        if (!GM.Ham_DB.TryGetValue(itemId, out var ham))
        {
            Log.Warn("no hamster record with id " + itemId.ToString(CultureInfo.InvariantCulture) + " to place");
            return;
        }

        // Only a hamster the player owns can be placed, whatever the selection says.
        if (ham.m_nAmount != 1)
        {
            Log.Warn("hamster " + itemId.ToString(CultureInfo.InvariantCulture) + " is not owned; it is not placed");
            return;
        }

        if (inHouseHamNum > HouseHamLimit)
        {
            _hamNotBatchPop?.SetActive(true);
            Invoke(HamNotBatchPopClose, NoticeSeconds);
        }
        else if (ham.m_nHouse != 0)
        {
            // Placed already, in this house or another: a hamster lives in one house only. The popup shows where it
            // is again, and its button answers the next press.
            _otherHouseotBatchPop?.SetActive(true);
            Invoke(HamNotBatchPopClose, NoticeSeconds);
            ItemUsePopMgr.itemChangeChk = true;
        }
        else
        {
            HamsterBatch();
        }
    }

    // Places the hamster itemId in the shown house at a random spot along the top of the floor.
    public void HamsterBatch()
    {
        if (inHouseHamNum > HouseHamLimit - 1)
        {
            _hamNotBatchPop?.SetActive(true);
            Invoke(HamNotBatchPop1Close, FullNoticeSeconds);
            return;
        }

        if (!GM.Ham_DB.TryGetValue(itemId, out var record) || CreateHamster(itemId) is not { } ham)
        {
            return;
        }

        var x = Rng.Range(HamStartMinX, HamStartMaxX + 1);
        ham.GameObject.LocalPosition = new Vector3(x, HamStartY, 0);
        record.m_nPosition_x = x;
        record.m_nPosition_y = HamStartY;
        ham.m_Ham = HamDBManager.INSTANCE.GetItem(itemId) ?? record;
        batch_Hamster.Add(ham);
        if (!IsOwnTemplate(itemId))
        {
            NameParts(ham, itemId + 1);
        }

        record.m_nHouse = GM.houseNum;
        ItemUsePopMgr.batchSuccesChk = true;
        ItemUsePopMgr.itemChangeChk = true;
        inHouseHamNum++;
        GMDBMgr.saveData = true;
    }

    public static bool IsOwnTemplate(int id) => id is >= FirstOwnTemplateId and <= LastOwnTemplateId;

    // A shown clone of the hamster's template under the hamster pool.
    private HouseHamMgr? CreateHamster(int id)
    {
        var template = id switch
        {
            31 => _hamsterObj32,
            32 => _hamsterObj33,
            33 => _hamsterObj34,
            34 => _hamsterObj35,
            35 => _hamsterObj36,
            36 => _hamsterObj37,
            37 => _hamsterObj38,
            38 => _hamsterObj39,
            39 => _hamsterObj40,
            40 => _hamsterObj41,
            _ => _hamsterObj,
        };
        if (template is null || _hamsterPool is null)
        {
            return null;
        }

        var ham = template(_hamsterPool);
        ham.GameObject.SetActive(true);
        return ham;
    }

    // The shared template's 28 part pictures, named for the hamster's number in this order, then each sized to
    // its picture.
    public static void NameParts(HouseHamMgr ham, int number)
    {
        var prefix = "ham" + number.ToString(CultureInfo.InvariantCulture);
        var parts = Parts(ham);
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Sprite is { } sprite)
            {
                sprite.SpriteName = prefix + parts[i].Suffix;
            }
        }

        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].Sprite?.SizeToPicture();
        }
    }

    private static (Sprite? Sprite, string Suffix)[] Parts(HouseHamMgr h) =>
    [
        (h._body, "_body1"), (h._eye, "_eye1"), (h._ear, "_ear1"),
        (h._foot1, "_foot1"), (h._foot2, "_foot1"), (h._foot3, "_foot1"), (h._tail, "_tail"),
        (h._body_eat, "_body2"), (h._eye_eat1, "_eye2"), (h._eye_eat2, "_eye3"),
        (h._ear_eat1, "_ear2"), (h._ear_eat2, "_ear2"), (h._hand_eat1, "_hand"), (h._hand_eat2, "_hand"),
        (h._foot_eat1, "_foot2"), (h._foot_eat2, "_foot2"), (h._check_eat1, "_cheek"), (h._check_eat2, "_cheek"),
        (h._sleep, "_body3"), (h._toy_body1, "_body4"), (h._toy_body2, "_body5"), (h._toy_ear, "_ear3"),
        (h._toy_eye1, "_eye4"), (h._toy_eye2, "_eye5"), (h._toy_hand1, "_hand"), (h._toy_hand2, "_hand"),
        (h._toy_foot1, "_foot1"), (h._toy_foot2, "_foot1"),
    ];
}
