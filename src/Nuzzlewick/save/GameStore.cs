using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Store;

namespace Nuzzlewick.Save;

// The one key-value store of the run, a file in the data folder; the program and tests choose the folder.
public static class GameStore
{
    private static string? _folder;
    private static KeyValueStore? _current;

    public static string Folder => _folder ?? DataPaths.DefaultDataFolder();

    public static KeyValueStore Current => _current ??= new KeyValueStore(Folder);

    // Uses the store in this folder from now on; an open store is closed first, its pending writes finished.
    public static void Configure(string folder)
    {
        Close();
        _folder = folder;
    }

    // Finishes pending writes and releases the file; the next use opens it again.
    public static void Close()
    {
        _current?.Dispose();
        _current = null;
    }
}
