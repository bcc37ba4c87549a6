using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The real house screen over the shipped master data: the game's start-up runs first, then the house is screen 3
// and the lobby screen 2, as in the game.
internal sealed class HouseWorld : IDisposable
{
    public static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "Assets");

    // Arrange the records and counters before the house opens; pass the store folder of an earlier run to start
    // from what it saved; give the game's own painter for pictures with their real sizes. One frame leaves the house
    // as its rebuild made it, before any placed hamster has taken a step of its own. Ask for the log to be captured
    // to read what the load itself wrote.
    public HouseWorld(Action? before = null, string? storeFolder = null, ISpritePainter? painter = null, int frames = 2, DateTime? startAt = null, bool captureLog = false)
    {
        Game = new GameWorld(storeFolder: storeFolder);
        if (captureLog)
        {
            Nuzzlewick.Platform.Services.Log.Capture = true;
        }

        if (startAt is { } utc)
        {
            World.Clock.SetUtcNow(utc);
        }

        if (painter is not null)
        {
            Game.World.Atlas?.Dispose();
            Game.World.Atlas = new SpriteAtlas(painter, Host.Renderer.Textures);
        }

        GM.firstChk = true;
        Game.BeginGame(ShippedData);
        before?.Invoke();
        World.RegisterScreen(2, LobbyScreen.Build);
        World.RegisterScreen(3, HouseScreen.Build);
        World.LoadScreenNow(3);
        Host.Step(frames);
    }

    public GameWorld Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public HamHouseMgr House => World.FindComponents<HamHouseMgr>().Single();

    public bool Showing(string name) => World.Find(name) is not null;

    // The list is open and drawn.
    public bool ListShown => Showing(HouseScreenList.PopName);

    // The entries of the open list, in the order they are laid out.
    public List<GameObject> Entries =>
        World.Find(HouseScreenList.GridName)?.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList() ?? new();

    // The placed objects of all six houses that exist now.
    public List<HouseHamMgr> Hamsters => World.FindComponents<HouseHamMgr>().Where(h => h.GameObject.Parent?.Name == "HamsterPool").ToList();

    public List<ItemObjScript> Items => World.FindComponents<ItemObjScript>().Where(i => i.GameObject.Parent?.Name == "ItemBatchPool").ToList();

    public void Tap(string name)
    {
        Host.Tap(name);
        Host.Step();
    }

    public void Back()
    {
        Host.Back();
        Host.Step();
    }

    // A tap at the centre of a drawn object, for entries that share their names.
    public void TapAt(GameObject go)
    {
        Host.TapAt(go.WorldPosition);
        Host.Step();
    }

    // Turns the wheel over the list, as a player scrolls it, until the entry is inside the list's view.
    public void ScrollTo(GameObject entry)
    {
        var list = World.Find(HouseScreenList.ScrollName)!;
        var view = list.GetComponent<ScrollView>()!;
        for (var i = 0; i < 60 && MathF.Abs(entry.WorldPosition.X - list.WorldPosition.X) > (view.Size.X / 2) - 70; i++)
        {
            Host.Wheel(list.WorldPosition, entry.WorldPosition.X > list.WorldPosition.X ? -1 : 1);
        }

        Host.Step();
    }

    public static bool Drawn(Component placed) => placed.GameObject.GetComponent<Panel>()?.Visible == true;

    public static Vector3 At(Component placed) => placed.GameObject.LocalPosition;

    // Places the hamster record in a house at a spot, as a saved game has it.
    public static HamInfo PlaceHam(int id, int house, int x = 0, int y = HamHouseMgr.HamStartY)
    {
        var ham = GM.Ham_DB[id];
        ham.m_nAmount = 1;
        ham.m_nHouse = house;
        ham.m_nPosition_x = x;
        ham.m_nPosition_y = y;
        return ham;
    }

    public static ItemInfo PlaceItem(string name, int house, int x = 0, int y = 100)
    {
        var item = GM.item_DB.Values.Single(i => i.m_nName == name);
        item.m_nAmount = 1;
        item.m_nHouse = house;
        item.m_nPotion_x = x;
        item.m_nPotion_y = y;
        return item;
    }

    // Steps one frame at a time until the condition holds, at most the given seconds of game time.
    public void StepUntil(Func<bool> done, float seconds = 5)
    {
        for (var t = 0f; t < seconds && !done(); t += Host.FrameTime)
        {
            Host.Step();
        }

        Assert.True(done(), "the house never got there");
    }

    public void Dispose() => Game.Dispose();
}
