using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;

namespace Nuzzlewick.Tests.RandomPlay;

// One run of the real game over a store folder, started at the lobby as the title screen leaves it (or at the house,
// where a player who was there goes straight back), with the log
// captured, a cloud folder beside the store, links that open nothing and adverts that load at once.
internal sealed class PlayWorld : IDisposable
{
    public static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "Assets");

    private bool _quit;

    public PlayWorld(string folder, DateTime utc, int screen, Action? arrange = null)
    {
        Game = new GameWorld(storeFolder: folder);
        World.Clock.SetUtcNow(utc);
        Log.Capture = true;
        UrlOpener.Launcher = _ => { };
        GameService.Current = new GameService(Path.Combine(folder, "cloud"), GameServiceTiming.Inline);
        var ads = AdvertService.Instance.Settings;
        (ads.LoadSeconds, ads.VideoSeconds, ads.EndCardSeconds) = (0.1, 1, 0.25f);
        Game.BeginGame(ShippedData);

        // What the save held, before any screen has run a frame over it.
        Loaded = State.Take();
        arrange?.Invoke();
        World.RegisterScreen(2, LobbyScreen.Build);
        World.RegisterScreen(3, HouseScreen.Build);
        World.LoadScreenNow(screen);
        Host.Step(2);
    }

    public GameWorld Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public State Loaded { get; }

    public bool OnHouse => World.FindComponents<HamHouseMgr>().Count == 1;

    // The buttons a tap at their centre reaches: shown, on the canvas and not under anything else.
    public List<Button> DrawnButtons() =>
        World.FindComponents<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.Interactable && OnCanvas(b.GameObject.WorldPosition) && ReferenceEquals(World.TargetAt(b.GameObject.WorldPosition), b))
            .ToList();

    public static List<HouseHamMgr> ShownHamsters() =>
        HamHouseMgr.batch_Hamster.Where(h => !h.GameObject.IsDestroyed && Drawn(h.GameObject)).ToList();

    public static List<ItemObjScript> ShownItems() =>
        HamHouseMgr.batch_Items.Where(i => !i.GameObject.IsDestroyed && Drawn(i.GameObject)).ToList();

    // Presses on one point and moves the finger to another at a finger's pace, then lets go.
    public void DragBetween(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / HeadlessHost.DragStep));
        var path = Enumerable.Range(1, steps).Select(k => Vector2.Lerp(from, to, k / (float)steps)).ToArray();
        Host.DragFrom(from, path);
    }

    public bool QuitAsked => World.QuitRequested;

    // Ends the run as closing the window does: hamsters still flying arrive, every component's disable step saves,
    // the store reaches the disk.
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        Nuzzlewick.Lobby.HamMgr.ArriveAll(World);
        World.Shutdown();
        GameStore.Close();
    }

    public void Dispose()
    {
        Quit();
        Game.Dispose();
    }

    private static bool OnCanvas(Vector2 p) => MathF.Abs(p.X) < 360 && MathF.Abs(p.Y) < 640;

    private static bool Drawn(GameObject go) => go.ActiveInHierarchy && go.GetComponent<Panel>()?.Visible != false;
}
