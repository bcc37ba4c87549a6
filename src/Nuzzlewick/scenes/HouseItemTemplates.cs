using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The templates of the five kinds of placed item. Each is an object at the item's place on the floor with its
// picture, the shadow it casts, a touch area tagged by kind for the hamsters, drag and tap; a bowl also has its
// food and a wheel the blur it spins with.
internal static class HouseItemTemplates
{
    public const string Name = "ItemObj";

    // Furniture and wheels are painted large; in the room they stand a little smaller beside the hamsters.
    private const float LargeScale = 0.8f;

    public static void Create(World world, HamHouseMgr mgr)
    {
        mgr._itemFuniObj = parent => Item(world, parent, "funi", new Vector2(260, 220) * LargeScale, LargeScale);
        mgr._itemWheelObj = parent => Wheel(world, parent);
        mgr._itemBowlObj = parent => Bowl(world, parent);
        mgr._itemToyObj = parent => Item(world, parent, "toy", new Vector2(130, 120), 1);
        mgr._itemDentalObj = parent => Item(world, parent, "dental", new Vector2(130, 120), 1);
    }

    // The shared part: the object stands at the picture's centre and its shadow under the picture's foot.
    private static ItemObjScript Item(World world, GameObject parent, string tag, Vector2 drawn, float scale)
    {
        var go = world.Create(Name, parent);
        go.Tag = tag;
        go.AddComponent<Panel>().Depth = ItemObjScript.IdleDepth;

        var shadow = world.Create("Shadow", go);
        shadow.LocalPosition = new Vector3(0, (-drawn.Y / 2) + 8, 0);
        shadow.Scale = new Vector2(drawn.X / 200f * 0.95f, 1);
        shadow.AddComponent<Sprite>().SpriteName = HouseItemArt.Shadow;

        var icon = world.Create("Icon", go);
        icon.Scale = new Vector2(scale);
        var picture = icon.AddComponent<Sprite>();

        var area = go.AddComponent<BoxArea>();
        area.Size = drawn * 0.8f;

        var item = go.AddComponent<ItemObjScript>();
        item.m_sprIcon = picture;
        go.AddComponent<Button>().OnClick = item.OnClick;
        go.AddComponent<Drag>();
        var lift = go.AddComponent<ItemLift>();
        lift.Picture = icon;
        lift.Shadow = shadow;
        return item;
    }

    // The food sits in the bowl's mouth, drawn over its back rim.
    private static ItemObjScript Bowl(World world, GameObject parent)
    {
        var item = Item(world, parent, "bowl", new Vector2(140, 100), 1);
        var food = world.Create("Food", item.m_sprIcon!.GameObject);
        food.LocalPosition = new Vector3(0, 20, 0);
        food.Scale = new Vector2(0.72f);
        item.m_foodSpr = food.AddComponent<Sprite>();
        item.m_foodSpr.SpriteName = " ";
        return item;
    }

    // A wheel's blur turns over its hub while it spins and fades out when it rests; the wheel shivers a little
    // under its runner.
    private static ItemObjScript Wheel(World world, GameObject parent)
    {
        var item = Item(world, parent, "wheel", new Vector2(240, 260) * LargeScale, LargeScale);
        var icon = item.m_sprIcon!.GameObject;
        var blur = world.Create("Spin", icon);
        blur.LocalPosition = new Vector3(0, 10, 0);
        var sprite = blur.AddComponent<Sprite>();
        sprite.SpriteName = HouseItemArt.WheelBlur;
        sprite.Alpha = 0;

        var spin = new AnimationClip("spin", 0.5f, loop: true)
            .Rotation(0, 0, "Spin").Rotation(0.5f, -360, "Spin")
            .Alpha(0, 1, "Spin").Alpha(0.5f, 1, "Spin")
            .Position(0, Vector2.Zero, "Icon").Position(0.125f, new Vector2(0, 2), "Icon")
            .Position(0.25f, Vector2.Zero, "Icon").Position(0.375f, new Vector2(0, 2), "Icon").Position(0.5f, Vector2.Zero, "Icon");
        var rest = new AnimationClip("idle", 0.3f).Alpha(0, 0.6f, "Spin").Alpha(0.3f, 0, "Spin");
        var still = new AnimationClip("still", 1f).Alpha(0, 0, "Spin");
        var animator = item.GameObject.AddComponent<Animator>();
        animator.AddState("spin", spin, "ani");
        animator.AddState("idle", rest, "idle");
        animator.AddState("still", still);
        return item;
    }
}
