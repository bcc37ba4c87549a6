using System.Text;

namespace Nuzzlewick.Data;

// Where the master-data files are read from, and the background read that a loader polls once a frame.
public static class MasterDataFiles
{
    // The game's asset folder beside the executable; tests point it at a fixture folder.
    public static string AssetFolder = Path.Combine(AppContext.BaseDirectory, "Assets");

    // The files of this run that did not load whole, with why; their tables hold master data only in part.
    public static Dictionary<string, string> Incomplete = new();

    // Reads the file's bytes off the main thread and decodes them as UTF-8, keeping a byte-order mark as its
    // character so that the loader sees the text exactly as stored. A file that cannot be read yields no text.
    internal static Task<string> ReadAsync(string fileName)
    {
        var path = Path.Combine(AssetFolder, fileName);
        return Task.Run(async () =>
        {
            try
            {
                var bytes = await File.ReadAllBytesAsync(path).ConfigureAwait(false);
                return Encoding.UTF8.GetString(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Platform.Services.Log.Error($"master data {path} could not be read: {e.Message}");
                return "";
            }
        });
    }
}
