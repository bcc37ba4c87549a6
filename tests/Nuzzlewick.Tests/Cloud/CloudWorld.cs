using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Save;

namespace Nuzzlewick.Tests.Cloud;

// One device: a started game over the small master data, its own data folder, the screen that serves the cloud
// requests, and a game service on a cloud folder that several devices may share.
internal sealed class CloudWorld : IDisposable
{
    public CloudWorld(string cloudFolder, bool signIn = true)
    {
        Game = new GameWorld();
        Game.BeginGame(SaveFixture.MasterData);
        JsonFiles.DataFolder = Game.StoreFolder;
        Service = new GameService(cloudFolder, GameServiceTiming.Inline);
        GameService.Current = Service;
        var pump = Game.World.Create("GameService");
        pump.KeepAcrossScreens = true;
        pump.AddComponent<GameServicePump>();
        Json = Game.World.Create("Lobby").AddComponent<JSonTest>();
        Game.Host.Step();
        if (signIn)
        {
            PlayCloudDataManager.Instance.Login();
            Game.Host.Step(2);
        }

        ClearNotices();
    }

    public GameWorld Game { get; }

    public GameService Service { get; }

    public JSonTest Json { get; }

    public static void ClearNotices()
    {
        SettingMgr.LogInStatusChk = false;
        SettingMgr.cloudLoadSuccesChk = false;
        SettingMgr.cloudLoadFailChk = false;
        SettingMgr.cloudSaveSuccesChk = false;
        SettingMgr.cloudSaveFailChk = false;
    }

    public void Step(int frames = 1) => Game.Host.Step(frames);

    public void Dispose() => Game.Dispose();
}
