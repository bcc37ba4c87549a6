using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;

namespace Nuzzlewick.Scenes;

// Brings up the long-lived managers in the one order that works: the loaders begin filling the stores, the saved
// values reach GM before its start step (so a returning player keeps them), GM hooks the stores, and only once the
// stores are full and hooked is the record-table saver enabled to load the saved progress onto them.
public static class Startup
{
    // Raised once the saved progress is on the live records; the logo screen waits for it.
    public static bool IsReady;

    public static void Begin(World world)
    {
        IsReady = false;

        var loaders = world.Create("MasterDataLoaders");
        loaders.KeepAcrossScreens = true;
        loaders.AddComponent<HamDBParse>();
        loaders.AddComponent<CellDBParse>();
        loaders.AddComponent<EndDBParse>();
        loaders.AddComponent<ItemParse>();

        // GM's object comes before DataManager's so that at shutdown GM stamps the time before the values are written.
        var gmObject = world.Create(nameof(GM));
        gmObject.KeepAcrossScreens = true;
        var gm = gmObject.AddComponent<GM>();

        // Enabling DataManager loads the saved values at once; GM's start step runs only in the next frame.
        var data = world.Create(nameof(DataManager));
        data.KeepAcrossScreens = true;
        data.AddComponent<DataManager>();

        var sequence = world.Create("StartupSequence");
        sequence.KeepAcrossScreens = true;
        sequence.AddComponent(new StartupSequence(gm, loaders));
    }
}
