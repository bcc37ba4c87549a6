using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;

namespace Nuzzlewick.Tests.Lobby;

// The real lobby over the shipped master data: the game's start-up runs first, then the lobby is screen 2 and the
// house screen 3, as in the game.
internal sealed class LobbyWorld : IDisposable
{
    public static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "Assets");

    // Arrange the records and counters before the lobby opens, for a lobby that starts from them; pass the store
    // folder of an earlier run to start from what it saved.
    // Give the game's own painter for a lobby whose pictures have their real sizes and pixels.
    public LobbyWorld(Action? before = null, string? storeFolder = null, ISpritePainter? painter = null, DateTime? startAt = null)
    {
        Game = new GameWorld(storeFolder: storeFolder);
        if (startAt is { } utc)
        {
            Game.World.Clock.SetUtcNow(utc);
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
        World.LoadScreenNow(2);
        Host.Step(2);
    }

    public GameWorld Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public CellPoolMgr Pool => World.FindComponents<CellPoolMgr>().Single();

    public bool Showing(string name) => World.Find(name) is not null;

    // What is on the dish and in flight: the hatched cells and arrived hamsters the lobby keeps hidden for reuse
    // are neither.
    public int Cells => World.FindComponents<CellBatchMgr>().Count(c => c.GameObject.ActiveSelf);

    public List<HamMgr> Hamsters => World.FindComponents<HamMgr>().Where(h => h.GameObject.ActiveSelf).ToList();

    public void Tap(string name)
    {
        Host.Tap(name);
        Host.Step();
    }

    // The names of the pictures drawn over the next frames.
    public SortedSet<string> PicturesDrawnOver(int frames)
    {
        var drawn = new SortedSet<string>();
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
            foreach (var item in World.LastDrawn)
            {
                if (item.Kind == DrawKind.Picture)
                {
                    drawn.Add(item.Name);
                }
            }
        }

        return drawn;
    }

    public void Birth(int presses = 1)
    {
        for (var i = 0; i < presses; i++)
        {
            Pool.CellBirth();
        }

        Host.Step();
    }

    // Only the kinds listed are owned.
    public static void Own(params int[] kinds)
    {
        foreach (var kind in GM.Cell_DB.Values)
        {
            kind.m_nAmount = kinds.Contains(kind.m_nID) ? 1 : 0;
        }
    }

    public void OpenCellShop()
    {
        Tap("CellPopBtn");
        Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
