/*
 * Sets up the title screen as screen 1 and a lobby at screen 2 that merely counts its openings,
 * then steps one frame so that a test begins with the title in place.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;

namespace Nuzzlewick.Tests.Frontend;

// The title screen over a started GM and a game service on a temporary folder; screen 2 only counts its openings.
internal sealed class TitleWorld : IDisposable
{
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-title-cloud-").FullName;

    public TitleWorld(string deviceLanguage = "English", bool returning = false)
    {
        Game = new GameWorld(deviceLanguage);
        GameService.Current = new GameService(_cloud, GameServiceTiming.Inline);
        // Set before StartGM, so that GM starts with the kind of player chosen here; true stands
        // for a returning one.
        GM.firstChk = returning;
        Game.StartGM();
        var pump = Game.World.Create("GameService");
        // Without this the pump would go away with the screen switch below, and the game service
        // would lose the object that runs it.
        pump.KeepAcrossScreens = true;
        pump.AddComponent<GameServicePump>();
        Game.World.RegisterScreen(1, TitleScreen.Build);
        Game.World.RegisterScreen(2, _ => LobbyOpened++);
        Game.World.LoadScreenNow(1);
        Game.Host.Step();
    }

    public GameWorld Game { get; }

    public int LobbyOpened { get; private set; }

    public Nuzzlewick.Platform.Runtime.HeadlessHost Host => Game.Host;

    public bool Showing(string objectName) => Game.World.Find(objectName) is not null;

    public void Dispose()
    {
        // The game is taken down before the service's folder is deleted with its contents.
        Game.Dispose();
        Directory.Delete(_cloud, true);
    }
}
