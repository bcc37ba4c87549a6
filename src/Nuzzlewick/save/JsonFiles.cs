using System.Text;
using System.Text.Json;

namespace Nuzzlewick.Save;

// The JSON utility of the cloud copy, and the game's persistent data folder that its local copy is written to.
public static class JsonFiles
{
    // Fields of every record in declaration order, no white space; the records keep their accessors out of it.
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    // The data folder; Program sets it from the options, tests point it at a temporary folder.
    public static string DataFolder = "";

    public static string ToJson(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    // "{folder}/{name}.json"; a name that would leave the folder is refused.
    public static string PathOf(string folder, string fileName)
    {
        if (fileName.Length == 0 || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName is "." or ".."
            || fileName.Contains('/') || fileName.Contains('\\'))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name", nameof(fileName));
        }

        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}.json", folder, fileName);
    }

    // Writes the text as UTF-8 without a byte-order mark, through a temporary file so a crash leaves old or new.
    // The temporary name is new each time and created exclusively, so a link planted in the folder under a fixed
    // name cannot send the text elsewhere.
    public static void Write(string folder, string fileName, string json)
    {
        var path = PathOf(folder, fileName);
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(json);
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, path, true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    public static string Read(string folder, string fileName) => File.ReadAllText(PathOf(folder, fileName), Encoding.UTF8);
}
