using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.Scenes;

// Waits for the four loaders and GM's start step, then enables the record-table saver and clears the way.
internal sealed class StartupSequence : Component
{
    private readonly GM _gm;
    private readonly GameObject _loaders;

    public StartupSequence(GM gm, GameObject loaders)
    {
        _gm = gm;
        _loaders = loaders;
    }

    protected override void Update()
    {
        if (!_gm.HasStarted || !LoadersFinished())
        {
            return;
        }

        var saver = World.Create(nameof(GMDBMgr));
        saver.KeepAcrossScreens = true;
        saver.AddComponent<GMDBMgr>();

        // The care clock starts with the records loaded, so its first step counts the time the game was closed.
        World.Create(nameof(HamCareClock)).AddComponent<HamCareClock>();
        Startup.IsReady = true;
        SaveWarmup.Start();
        ScreenCode.Lobby();
        LobbyDish.PrepareClips();
        AdvertService.PrepareTimers();
        GameStore.Current.StartWriter();

        World.Destroy(_loaders);
        World.Destroy(GameObject);
    }

    private bool LoadersFinished() =>
        _loaders.GetComponent<HamDBParse>()!.IsFinished
        && _loaders.GetComponent<CellDBParse>()!.IsFinished
        && _loaders.GetComponent<EndDBParse>()!.IsFinished
        && _loaders.GetComponent<ItemParse>()!.IsFinished;
}
