using System.Text.Json;
using Nuzzlewick.Data;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Store;

namespace Nuzzlewick.Tests.Save;

// A data folder as an earlier run left it: the store file written on disk before the game starts, read back from
// disk after the game has shut down.
internal sealed class StoreOnDisk : IDisposable
{
    private readonly TempFolder _folder = new();

    public StoreOnDisk(params (string Key, string Text)[] values)
    {
        File.WriteAllText(FilePath, JsonSerializer.Serialize(values.ToDictionary(v => v.Key, v => v.Text)));
    }

    public string Folder => _folder.Path;

    public string FilePath => Path.Combine(Folder, "store.json");

    public static (string, string) Values(SaveInfo info) => (DataManager.Key, SaveCodec.Encode(info));

    public static (string, string) Table<TRecord>(string key, Dictionary<int, TRecord> map)
        where TRecord : class => (key, SaveCodec.Encode(map));

    // What the file on disk holds now.
    public Dictionary<string, string> Read() => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath))!;

    // Starts the game on this folder as the logo screen does, over the master data in the asset folder; before
    // runs on the fresh statics, before the first screen is built.
    public GameWorld Start(string assetFolder, Action? before = null)
    {
        var game = new GameWorld(storeFolder: Folder);
        MasterDataFiles.AssetFolder = assetFolder;
        before?.Invoke();
        game.World.RegisterScreen(0, LogoScreen.Build);
        game.World.RegisterScreen(1, _ => { });
        game.World.LoadScreenNow(0);
        game.StepUntil(() => Startup.IsReady);
        game.Host.Step();
        return game;
    }

    // Ends the run as closing the window does and waits until the store file is on disk.
    public static void Quit(GameWorld game)
    {
        game.World.Shutdown();
        GameStore.Close();
    }

    public void Dispose() => _folder.Dispose();
}
