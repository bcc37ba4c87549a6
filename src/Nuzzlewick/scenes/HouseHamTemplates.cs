using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The templates of placed hamsters: the shared one whose 28 part pictures are named when a hamster is placed, and
// the own templates of hamsters 32 to 41.
internal static class HouseHamTemplates
{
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
        var go = world.Create("HamObj", parent);
        go.Tag = "ham";
        go.AddComponent<Panel>();
        var ham = go.AddComponent<HouseHamMgr>();
        ham._hamObj = go;
        Sprite Part(string name) => world.Create(name, go).AddComponent<Sprite>();
        ham._body = Part("body");
        ham._eye = Part("eye");
        ham._ear = Part("ear");
        ham._foot1 = Part("foot1");
        ham._foot2 = Part("foot2");
        ham._foot3 = Part("foot3");
        ham._tail = Part("tail");
        ham._body_eat = Part("body_eat");
        ham._eye_eat1 = Part("eye_eat1");
        ham._eye_eat2 = Part("eye_eat2");
        ham._ear_eat1 = Part("ear_eat1");
        ham._ear_eat2 = Part("ear_eat2");
        ham._hand_eat1 = Part("hand_eat1");
        ham._hand_eat2 = Part("hand_eat2");
        ham._foot_eat1 = Part("foot_eat1");
        ham._foot_eat2 = Part("foot_eat2");
        ham._check_eat1 = Part("check_eat1");
        ham._check_eat2 = Part("check_eat2");
        ham._sleep = Part("sleep");
        ham._toy_body1 = Part("toy_body1");
        ham._toy_body2 = Part("toy_body2");
        ham._toy_ear = Part("toy_ear");
        ham._toy_eye1 = Part("toy_eye1");
        ham._toy_eye2 = Part("toy_eye2");
        ham._toy_hand1 = Part("toy_hand1");
        ham._toy_hand2 = Part("toy_hand2");
        ham._toy_foot1 = Part("toy_foot1");
        ham._toy_foot2 = Part("toy_foot2");
        return ham;
    }

    private static HouseHamMgr Own(World world, GameObject parent, int number)
    {
        var go = world.Create("HamObj" + number, parent);
        go.Tag = "ham";
        go.AddComponent<Panel>();
        var ham = go.AddComponent<HouseHamMgr>();
        ham._hamObj = go;
        return ham;
    }
}
