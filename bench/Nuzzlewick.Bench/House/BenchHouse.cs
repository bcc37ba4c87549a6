using System.Globalization;
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// Six full houses for the house-entry benchmark: 42 placed hamsters of distinct numbers (the 40 that are built
/// from part pictures and two with templates of their own), seven to a house, and one item of each of the five
/// placeable kinds in every house.
/// </summary>
internal static class BenchHouse
{
    public static readonly int[] Numbers = Enumerable.Range(1, 50).Where(n => !HamsterRig.IsSpecial(n)).Concat(new[] { 32, 33 }).ToArray();

    private static readonly (string Name, int Kind)[] ItemKinds = { ("funi", 1), ("wheel", 2), ("bowl", 3), ("toy", 5), ("dental", 6) };

    private static readonly HamsterPose[] TemplatePoses = { HamsterPose.Walk, HamsterPose.Eat, HamsterPose.Sleep, HamsterPose.Play };

    /// <summary>Fills the records as a player with six full houses has them.</summary>
    public static void PlaceRecords()
    {
        GM.Ham_DB = new Dictionary<int, HamInfo>();
        for (var id = 0; id < 50; id++)
        {
            GM.Ham_DB[id] = new HamInfo { m_nID = id, m_nName = "ham" + (id + 1).ToString(CultureInfo.InvariantCulture), m_nAmount = 1 };
        }

        for (var i = 0; i < Numbers.Length; i++)
        {
            var ham = GM.Ham_DB[Numbers[i] - 1];
            ham.m_nHouse = 1 + (i / 7);
            ham.m_nPosition_x = -240 + ((i % 7) * 80);
            ham.m_nPosition_y = -320 + ((i % 3) * 110);
        }

        GM.item_DB = new Dictionary<int, ItemInfo>();
        var next = 0;
        for (var house = 1; house <= HouseSprites.HouseCount; house++)
        {
            var tier = 1 + ((house - 1) / 3);
            var variant = 1 + ((house - 1) % 3);
            for (var k = 0; k < ItemKinds.Length; k++)
            {
                var (name, kind) = ItemKinds[k];
                GM.item_DB[next] = new ItemInfo
                {
                    m_nID = next,
                    m_nType = (kind * 10) + tier,
                    m_nName = string.Create(CultureInfo.InvariantCulture, $"{name}_{tier}_{variant}"),
                    m_nAmount = 1,
                    m_nHouse = house,
                    m_nPotion_x = -280 + (k * 140),
                    m_nPotion_y = 80,
                };
                next++;
            }
        }
    }

    /// <summary>
    /// Builds the house as its rebuild does: the room, every placed hamster of every house with the sprites of all
    /// its poses, each sized to its picture, and every placed item; then only house 1 stays shown, in its walking pose.
    /// </summary>
    public static void Build(World world)
    {
        var root = world.Create("HouseScreen");
        var room = world.Create("Room", root).AddComponent<Sprite>();
        room.SpriteName = "bg_house_1";
        room.Size = new Vector2(720, 1280);

        var houses = new GameObject[HouseSprites.HouseCount];
        for (var h = 0; h < houses.Length; h++)
        {
            houses[h] = world.Create("House" + (h + 1).ToString(CultureInfo.InvariantCulture), root);
        }

        foreach (var (id, ham) in GM.Ham_DB.OrderBy(e => e.Key))
        {
            if (ham.m_nHouse != 0)
            {
                Hamster(world, houses[ham.m_nHouse - 1], id + 1, new Vector3(ham.m_nPosition_x, ham.m_nPosition_y, 0));
            }
        }

        foreach (var item in GM.item_DB.Values)
        {
            var go = world.Create("Item" + item.m_nID.ToString(CultureInfo.InvariantCulture), houses[item.m_nHouse - 1]);
            go.LocalPosition = new Vector3(item.m_nPotion_x, item.m_nPotion_y, 0);
            go.AddComponent<Sprite>().SpriteName = item.m_nName;
            go.GetComponent<Sprite>()!.SizeToPicture();
        }

        for (var h = 1; h < houses.Length; h++)
        {
            houses[h].SetActive(false);
        }
    }

    // A template's 28 part sprites are the parts of its walking, eating, sleeping and playing poses.
    private static void Hamster(World world, GameObject house, int number, Vector3 at)
    {
        var ham = world.Create("Ham" + number.ToString(CultureInfo.InvariantCulture), house);
        ham.LocalPosition = at;
        ham.Scale = new Vector2(0.6f, 0.6f);
        var poses = HamsterRig.IsSpecial(number) ? Enum.GetValues<HamsterPose>() : TemplatePoses;
        foreach (var pose in poses)
        {
            var layer = world.Create(pose.ToString(), ham);
            foreach (var part in HamsterRig.Parts(number, pose).OrderBy(p => p.Order))
            {
                var go = world.Create(part.Field, layer);
                go.LocalPosition = new Vector3(part.X, part.Y, 0);
                go.Rotation = part.Rotation;
                go.Scale = new Vector2(part.FlipX ? -1 : 1, 1);
                var sprite = go.AddComponent<Sprite>();
                sprite.SpriteName = part.Sprite;
                sprite.SizeToPicture();
            }

            layer.SetActive(pose == HamsterPose.Walk);
        }
    }
}
