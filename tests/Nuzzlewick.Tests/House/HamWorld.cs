using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Tests.House;

// The real house screen, showing house 1, with hamsters and items placed as the house's rebuild places them: cloned
// from the screen's templates under its pools, drawn and touched only in the shown house, and added to the placed
// lists. What the rebuild and a food purchase would set (sprite names, an item's touch area, food in a bowl) is set
// here; everything after that is the real items' and hamsters' own doing.
internal sealed class HamWorld : IDisposable
{
    public HamWorld(Action? before = null, string? storeFolder = null, DateTime? startAt = null, bool captureLog = false)
    {
        Rng.Seed(7);
        House = new HouseWorld(
            () =>
            {
                // The house's advert controller loads when the screen opens: a video that answers at once.
                var settings = AdvertService.Instance.Settings;
                (settings.LoadSeconds, settings.VideoSeconds, settings.EndCardSeconds) = (0, 1, 0.25f);

                // A player who has been to the house before lives in house 1 at least.
                GM.houseNum = Math.Max(1, GM.houseNum);
                before?.Invoke();
            },
            storeFolder,
            startAt: startAt,
            captureLog: captureLog);
    }

    // Steps until the house's rewarded video is ready.
    public void LoadVideo()
    {
        Host.Step();
        for (var i = 0; i < 100 && !AdvertService.Instance.IsLoaded(); i++)
        {
            Host.Step();
        }
    }

    public HouseWorld House { get; }

    public HeadlessHost Host => House.Host;

    public World World => House.World;

    public HamHouseMgr Mgr => House.House;

    public HamInfoPopMgr Info => World.FindComponents<HamInfoPopMgr>().Single();

    public HamBatchPopMgr Batch => World.FindComponents<HamBatchPopMgr>().Single();

    public static string HamName(int id) => "Ham" + id;

    public static string ItemName(int id) => "Item" + id;

    // A hamster of the shipped data placed at a spot on the floor of a house, as the rebuild creates it.
    public HouseHamMgr PlaceHam(int id, float x = -200, float y = 60, int house = 1)
    {
        var record = GM.Ham_DB[id];
        record.m_nHouse = house;
        record.m_nPosition_x = (int)x;
        record.m_nPosition_y = (int)y;
        var number = Number(record);
        var template = HamsterRig.IsSpecial(number) ? SpecialTemplate(number) : Mgr._hamsterObj!;
        var ham = template(Mgr._hamsterPool!);
        ham.SetInfo(record);
        ham.GameObject.Name = HamName(id);
        ham.GameObject.LocalPosition = new Vector3(x, y, 0);
        if (!HamsterRig.IsSpecial(number))
        {
            // The rebuild names the parts for the hamster's number.
            foreach (var pose in new[] { HamsterPose.Walk, HamsterPose.Eat, HamsterPose.Sleep, HamsterPose.Play })
            {
                foreach (var part in HamsterRig.Parts(number, pose))
                {
                    HouseHamParts.Field(ham, part.Field)!.SpriteName = part.Sprite;
                }
            }
        }

        ham.ShowInHouse(house == GM.houseNum);
        HamHouseMgr.batch_Hamster.Add(ham);
        return ham;
    }

    // An item of the shipped data placed in a house; its touch area is the template's, fitted to its picture.
    public ItemObjScript PlaceItem(int id, float x, float y, int house = 1)
    {
        var record = GM.item_DB[id];
        record.m_nHouse = house;
        var template = ItemKinds.KindOf(record.m_nType) switch
        {
            ItemKind.Funi => Mgr._itemFuniObj!,
            ItemKind.Wheel => Mgr._itemWheelObj!,
            ItemKind.Bowl => Mgr._itemBowlObj!,
            ItemKind.Toy => Mgr._itemToyObj!,
            _ => Mgr._itemDentalObj!,
        };
        var item = template(Mgr._itemBatchPool!);
        item.SetInfo(record);
        item.objId = id;
        item.batchItemType = record.m_nType;
        item.GameObject.Name = ItemName(id);
        item.GameObject.LocalPosition = new Vector3(x, y, 0);
        if (item.m_sprIcon is { } icon)
        {
            icon.SpriteName = record.m_nName;
            icon.SizeToPicture();
        }

        item.ShowInHouse(house == GM.houseNum);
        HamHouseMgr.batch_Items.Add(item);
        return item;
    }

    // A bowl holding food of the given satiety, filled as buying food fills it: the bowl's start-up empties it, so
    // the fill is asked for after that frame, and the bowl shows the food in its next step.
    public ItemObjScript PlaceBowl(int id, float x, float y, int food)
    {
        var bowl = PlaceItem(id, x, y);
        Host.Step();
        var seeds = GM.item_DB.Values.Where(i => i.m_nType == 4).OrderBy(i => i.m_nID).First();
        bowl.foodName = seeds.m_nName;
        bowl.foodNum = seeds.m_nValue;
        BowlFood.Fill(new[] { id }, seeds.m_nID);
        bowl.foodBatchChk = true;
        HamHouseMgr.foodValue = food;
        return bowl;
    }

    // Drags the hamster onto the item as a player does, and runs the frame after the drop in which the house answers
    // it (an alert, a wheel starting to spin); returns the touches delivered meanwhile.
    public IReadOnlyList<(string Who, string Other)> DragOnto(HouseHamMgr ham, ItemObjScript item)
    {
        var heard = Host.DragOnto(ham.GameObject, item.GameObject.Name);
        Host.Step();
        return heard;
    }

    public void Tap(string name) => House.Tap(name);

    // The texts drawn in the last frame.
    public IReadOnlyList<string> Texts => Host.ShownTexts;

    // The key of the house's alert while it is shown with that key's text, else null.
    public string? Alert =>
        House.Showing(HouseScreenNotices.AlertName) && Mgr._arletMessageText is { Key: { } key } line && line.Shown == Localization.Text(key)
            ? key
            : null;

    // A placed wheel's spin: "spin" while a hamster runs on it, "idle" once it was told to stop, "still" before.
    public static string? Spin(ItemObjScript wheel) => wheel.GameObject.GetComponent<Animator>()?.CurrentState;

    private Func<GameObject, HouseHamMgr> SpecialTemplate(int number) => number switch
    {
        32 => Mgr._hamsterObj32!,
        33 => Mgr._hamsterObj33!,
        34 => Mgr._hamsterObj34!,
        35 => Mgr._hamsterObj35!,
        36 => Mgr._hamsterObj36!,
        37 => Mgr._hamsterObj37!,
        38 => Mgr._hamsterObj38!,
        39 => Mgr._hamsterObj39!,
        40 => Mgr._hamsterObj40!,
        _ => Mgr._hamsterObj41!,
    };

    public static int Number(HamInfo record) => int.Parse(record.m_nName.AsSpan(3), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Rng.Unseed();
        House.Dispose();
    }
}
