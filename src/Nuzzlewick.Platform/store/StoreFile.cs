using System.Text.Json;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// The store's file: a JSON object of string keys and string values. Saving writes a temporary file beside it,
/// forces it to disk and renames it over the old file, so the file is always a whole save, old or new.
/// </summary>
internal static class StoreFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Reads the file; a missing file is an empty store, an unreadable one is moved aside and logged.</summary>
    public static Dictionary<string, string> Load(string path)
    {
        RemoveLeftoverTemps(path);
        if (!File.Exists(path))
        {
            return new Dictionary<string, string>();
        }

        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, string>();
        }
    }

    /// <summary>Replaces the file with <paramref name="values"/> in one step (temporary file, disk flush, rename).</summary>
    public static void Save(string path, IReadOnlyDictionary<string, string> values)
    {
        var temp = UniqueTempPath(path);
        try
        {
            WriteTemp(temp, values);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>
    /// A fresh name beside <paramref name="path"/>: the folder may hold anything, even a link planted under a name
    /// that a fixed temporary name would write through.
    /// </summary>
    public static string UniqueTempPath(string path) => path + TempSuffix + "-" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Writes <paramref name="values"/> as the file would hold them, into memory: compiles the writing ahead of the
    /// first real save.
    /// </summary>
    public static void Rehearse(IReadOnlyDictionary<string, string> values)
    {
        using var memory = new MemoryStream();
        WriteJson(memory, values);
        _ = UniqueTempPath("rehearsal");
    }

    // CreateNew fails on any existing name, a symbolic link included, so the bytes never land anywhere but here.
    private static void WriteTemp(string temp, IReadOnlyDictionary<string, string> values)
    {
        using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 16 * 1024))
        {
            WriteJson(file, values);

            // The bytes must be on the disk before the rename makes them the store, or a crash could leave
            // the new name pointing at an empty file.
            file.Flush(flushToDisk: true);
        }
    }

    private static void WriteJson(Stream stream, IReadOnlyDictionary<string, string> values)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
    }

    private static Dictionary<string, string> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the file holds a JSON {document.RootElement.ValueKind}, not an object");
        }

        var values = new Dictionary<string, string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // The parser checks the structure only; a key or string with a byte that is not UTF-8 or a lone
            // surrogate escape fails when it is turned into text.
            try
            {
                var name = property.Name;
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidDataException($"the value of key '{name}' is not a string");
                }

                values[name] = property.Value.GetString()!;
            }
            catch (InvalidOperationException e)
            {
                throw new InvalidDataException($"a key or value is not valid text ({e.Message})", e);
            }
        }

        return values;
    }

    private static void SetAside(string path, string problem)
    {
        var aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Error($"Store file {path} could not be read ({problem}); kept it as {aside} and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store file {path} could not be read ({problem}) nor moved aside ({e.Message}); started empty.");
        }
    }

    // Temporary files of a save that a crash interrupted: the old fixed name and the unique names.
    private static void RemoveLeftoverTemps(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + TempSuffix + "*"))
        {
            DeleteQuietly(temp);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove the leftover temporary store file {path}: {e.Message}");
        }
    }
}
