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
        DeleteQuietly(path + TempSuffix);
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
        var temp = path + TempSuffix;
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 16 * 1024))
        {
            using (var json = new Utf8JsonWriter(file))
            {
                json.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    json.WriteString(key, value);
                }

                json.WriteEndObject();
            }

            // The bytes must be on the disk before the rename makes them the store, or a crash could leave
            // the new name pointing at an empty file.
            file.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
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
            if (property.Value.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"the value of key '{property.Name}' is not a string");
            }

            values[property.Name] = property.Value.GetString()!;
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
