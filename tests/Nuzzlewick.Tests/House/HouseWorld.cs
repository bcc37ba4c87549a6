using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;

namespace Nuzzlewick.Tests.House;

// The real house screen over the shipped master data: the game's start-up runs first, then the house is screen 3
// and the lobby screen 2, as in the game.
internal sealed class HouseWorld : IDisposable
{
    public static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "Assets");

    // Arrange the records and counters before the house opens; pass the store folder of an earlier run to start
    // from what it saved; give the game's own painter for pictures with their real sizes.
    public HouseWorld(Action? before = null, string? storeFolder = null, ISpritePainter? painter = null)
    {
        Game = new GameWorld(storeFolder: storeFolder);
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
        Host.Step(2);
    }

    public GameWorld Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public HamHouseMgr House => World.FindComponents<HamHouseMgr>().Single();

    public void Tap(string name)
    {
        Host.Tap(name);
        Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
