using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Lobby;

namespace Nuzzlewick.Tests.Settings;

// The real lobby with its settings popup open, over a game service on a cloud folder that other runs may share.
internal sealed class SettingsWorld : IDisposable
{
    public SettingsWorld(string cloudFolder, Action? before = null)
    {
        Lobby = new LobbyWorld(() =>
        {
            GameService.Current = new GameService(cloudFolder, GameServiceTiming.Inline);
            var pump = World.Current.Create("GameService");
            pump.KeepAcrossScreens = true;
            pump.AddComponent<GameServicePump>();
            before?.Invoke();
        });
        JsonFiles.DataFolder = Lobby.Game.StoreFolder;
        Tap("SettingBtn");
        Step();
    }

    public LobbyWorld Lobby { get; }

    public SettingMgr Settings => Lobby.World.FindComponents<SettingMgr>().Single();

    public bool Showing(string name) => Lobby.Showing(name);

    public void Tap(string name) => Lobby.Tap(name);

    public void Step(int frames = 1) => Lobby.Host.Step(frames);

    public void StepSeconds(float seconds) => Lobby.Host.StepSeconds(seconds);

    // Signs in through the settings' own button and waits for the answer to swap the buttons.
    public void SignIn()
    {
        Tap("LoginBtn");
        Step(3);
    }

    public void Dispose() => Lobby.Dispose();
}
