using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The templates of placed hamsters: the shared one whose 28 part pictures are named when a hamster is placed, and
// the own templates of hamsters 32 to 41, which show a whole-body picture per pose.
//   HamObj (tag "ham"): Panel, HouseHamMgr, Animator, Body, contact circle, Drag, tap, HouseHamLife, HouseHamPoser
//     Facing (mirrored to face where it walks)
//       Rig (swayed by the animator): the part sprites in the rig's drawing order, or the one special picture
//     Zzz: the sleeping "z"
//     Result: what a finished action raised, shown for a moment
internal static class HouseHamTemplates
{
    // Pictures are painted a little over half the size they are shown at in a room with seven hamsters.
    public const float Scale = 0.62f;

    // Hamsters touch items and never each other; the nudging keeps them apart instead.
    public const int ContactLayer = 1;

    public static void Create(World world, HamHouseMgr mgr)
    {
        mgr._hamsterObj = parent => Shared(world, parent);
        mgr._hamsterObj32 = parent => Own(world, parent, 32);
        mgr._hamsterObj33 = parent => Own(world, parent, 33);
        mgr._hamsterObj34 = parent => Own(world, parent, 34);
        mgr._hamsterObj35 = parent => Own(world, parent, 35);
        mgr._hamsterObj36 = parent => Own(world, parent, 36);
        mgr._hamsterObj37 = parent => Own(world, parent, 37);
        mgr._hamsterObj38 = parent => Own(world, parent, 38);
        mgr._hamsterObj39 = parent => Own(world, parent, 39);
        mgr._hamsterObj40 = parent => Own(world, parent, 40);
        mgr._hamsterObj41 = parent => Own(world, parent, 41);
    }

    private static HouseHamMgr Shared(World world, GameObject parent)
    {
        var (ham, poser, rig) = Hamster(world, parent, "HamObj");

        // Each pose's parts in the rig's drawing order; walking and running share theirs.
        foreach (var pose in new[] { HamsterPose.Walk, HamsterPose.Eat, HamsterPose.Sleep, HamsterPose.Play })
        {
            foreach (var part in HamsterRig.Layout(pose).OrderBy(p => p.Order))
            {
                if (HouseHamParts.Field(ham, part.Field) is null)
                {
                    var sprite = world.Create(part.Field.TrimStart('_'), rig).AddComponent<Sprite>();
                    sprite.Alpha = 0;
                    HouseHamParts.Set(ham, part.Field, sprite);
                }
            }
        }

        poser.Bind(ham);
        return ham;
    }

    private static HouseHamMgr Own(World world, GameObject parent, int number)
    {
        var (ham, poser, rig) = Hamster(world, parent, "HamObj" + number);
        poser.SpecialNumber = number;
        poser.Special = world.Create("special", rig).AddComponent<Sprite>();
        poser.Special.SpriteName = HamsterRig.SpecialSprite(number, HamsterPose.Walk);
        poser.Bind(ham);
        return ham;
    }

    private static (HouseHamMgr Ham, HouseHamPoser Poser, GameObject Rig) Hamster(World world, GameObject parent, string name)
    {
        var go = world.Create(name, parent);
        go.Tag = "ham";
        go.Scale = new Vector2(Scale);
        var panel = go.AddComponent<Panel>();
        panel.Depth = 30;
        var ham = go.AddComponent<HouseHamMgr>();
        ham._hamObj = go;

        var facing = world.Create("Facing", go);
        var rig = world.Create("Rig", facing);
        ham._animator = go.AddComponent<Animator>();
        AddPoses(ham._animator);

        ham._physics = go.AddComponent<Body>();
        ham._physics.Mass = HouseHamMgr.LightMass;
        var contact = go.AddComponent<CircleArea>();
        contact.Radius = 70;
        contact.Layer = ContactLayer;
        contact.TouchesLayers = ~(1u << ContactLayer);
        ham._contact = contact;

        var drag = go.AddComponent<Drag>();
        drag.Size = new Vector2(190, 190);
        drag.DragStarted = _ => ham.DragStart();
        drag.DragEnded = _ => ham.DragStop();
        drag.DragCancelled = ham.DragCancel;
        drag.Constrain = HouseHamMgr.Limit;
        ham._drag = drag;
        var tap = go.AddComponent<Button>();
        tap.Size = new Vector2(190, 190);
        tap.PressedScale = 1;
        tap.OnClick = ham.OnClick;

        var life = go.AddComponent<HouseHamLife>();
        life.Ham = ham;
        life.Panel = panel;

        var zzz = world.Create("Zzz", go).AddComponent<Sprite>();
        zzz.SpriteName = HamsterMarks.SleepZ;
        zzz.Alpha = 0;

        // What a finished action raised, popped up over the hamster for a moment.
        var result = UiKit.Caption(UiKit.Text(world, go, "Result", 0, HouseHamMgr.ResultRise, 52));
        result.GameObject.SetActive(false);

        // The caption tells the player what happened; a photo of the house leaves it out with the rest of the interface.
        result.GameObject.AddComponent<DrawLayer>().Name = "captions";
        ham._result = result;

        var poser = go.AddComponent<HouseHamPoser>();
        poser.Life = life;
        poser.Animator = ham._animator;
        poser.Facing = facing;
        poser.Zzz = zzz;
        return (ham, poser, rig);
    }

    // The five poses sway the rig a little; the parts themselves are laid out by the poser.
    private static void AddPoses(Animator animator)
    {
        animator
            .AddState(HouseHamPoses.Sleep, Loop("rest", 2.4f, c => c.Scale(0, 1, "Rig").Scale(1.2f, new Vector2(1.03f, 0.97f), "Rig").Scale(2.4f, 1, "Rig")), HouseHamPoses.Sleep)
            .AddState(HouseHamPoses.Eat, Loop("eat", 0.5f, c => c.Position(0, Vector2.Zero, "Rig").Position(0.25f, new Vector2(0, -3), "Rig").Position(0.5f, Vector2.Zero, "Rig")), HouseHamPoses.Eat)
            .AddState(HouseHamPoses.Toy, Loop("toy", 0.6f, c => c.Position(0, Vector2.Zero, "Rig").Position(0.3f, new Vector2(0, 14), "Rig").Position(0.6f, Vector2.Zero, "Rig")), HouseHamPoses.Toy)
            .AddState(HouseHamPoses.Run, Loop("run", 0.26f, c => c.Position(0, Vector2.Zero, "Rig").Position(0.13f, new Vector2(0, 5), "Rig").Position(0.26f, Vector2.Zero, "Rig")), HouseHamPoses.Run)
            .AddState(HouseHamPoses.Move, Loop("move", 0.4f, c => c.Position(0, Vector2.Zero, "Rig").Position(0.2f, new Vector2(0, 4), "Rig").Position(0.4f, Vector2.Zero, "Rig")), HouseHamPoses.Move)
            .AddState("idle", Loop("idle", 2f, c => c.Scale(0, 1, "Rig").Scale(1, new Vector2(1, 1.02f), "Rig").Scale(2, 1, "Rig")));
    }

    private static AnimationClip Loop(string name, float duration, Action<AnimationClip> keys)
    {
        var clip = new AnimationClip(name, duration, loop: true);
        keys(clip);
        return clip;
    }
}
