using System.Text.Json;
using System.Text.RegularExpressions;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The files behind the game service: one file per saved game, "NAME.nzsave", holding the data and its metadata.
/// A synced folder may leave conflict copies beside it ("NAME (conflicted copy ...).nzsave",
/// "NAME.sync-conflict-....nzsave", "NAME-MACHINE.nzsave"); an open keeps the copy played longest and removes
/// the others. Every write goes to a temporary file first and is renamed over the old one.
/// </summary>
internal static partial class GameServiceFolder
{
    public const string Extension = ".nzsave";
    public const int MaxDataBytes = 3 * 1024 * 1024;
    private const int FormatVersion = 1;

    // The longest played time a TimeSpan can hold; a file may claim any number, but the metadata must stay a TimeSpan.
    private const long MaxPlayedTimeMs = long.MaxValue / TimeSpan.TicksPerMillisecond;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>A saved-game name is 1 to 100 letters, digits or underscores, so it can never name another path.</summary>
    public static bool IsValidName(string? name) => name is not null && ValidName().IsMatch(name);

    /// <summary>Creates the folder and writes and removes a probe file; returns why that failed, or null.</summary>
    public static string? Probe(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".signin-" + Guid.NewGuid().ToString("N"));
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    /// <summary>Reads every version of <paramref name="name"/>, keeps the longest played, and tidies the rest away.</summary>
    public static GameServiceEntry Open(string folder, string name)
    {
        var versions = new List<(string Path, GameServiceEntry Entry)>();
        foreach (var path in Directory.EnumerateFiles(folder, name + "*" + Extension))
        {
            if (!IsVersionOf(Path.GetFileName(path), name))
            {
                continue;
            }

            if (TryRead(path, out var entry))
            {
                versions.Add((path, entry));
            }
        }

        var canonical = Path.Combine(folder, name + Extension);
        if (versions.Count == 0)
        {
            return new GameServiceEntry(name, "", 0, DateTime.MinValue, Array.Empty<byte>());
        }

        var winner = versions
            .OrderByDescending(v => v.Entry.PlayedTimeMs)
            .ThenByDescending(v => v.Entry.ModifiedUtc)
            .ThenByDescending(v => v.Path == canonical)
            .First();
        if (versions.Count > 1 || winner.Path != canonical)
        {
            Log.Info($"saved game {name}: {versions.Count} versions, keeping {Path.GetFileName(winner.Path)} (played {TimeSpan.FromMilliseconds(winner.Entry.PlayedTimeMs)})");
            Write(folder, winner.Entry);
            foreach (var (path, _) in versions)
            {
                if (path != canonical)
                {
                    File.Delete(path);
                }
            }
        }

        return winner.Entry;
    }

    /// <summary>Writes <paramref name="entry"/> as the saved game's file, atomically.</summary>
    public static void Write(string folder, GameServiceEntry entry)
    {
        var final = Path.Combine(folder, entry.Name + Extension);
        var temp = final + ".tmp-" + Guid.NewGuid().ToString("N");
        var file = new FileModel
        {
            Format = FormatVersion,
            Name = entry.Name,
            Description = entry.Description,
            PlayedTimeMs = entry.PlayedTimeMs,
            ModifiedUtc = entry.ModifiedUtc,
            Data = Convert.ToBase64String(entry.Data),
        };
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, file, Json);
                stream.Flush(true);
            }

            File.Move(temp, final, true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    // The canonical file, or a copy whose name goes on after NAME with a separator that no valid name contains.
    private static bool IsVersionOf(string fileName, string name)
    {
        if (!fileName.EndsWith(Extension, StringComparison.Ordinal) || !fileName.StartsWith(name, StringComparison.Ordinal))
        {
            return false;
        }

        var rest = fileName[name.Length..^Extension.Length];
        return rest.Length == 0 || rest[0] is ' ' or '.' or '-' or '(';
    }

    private static bool TryRead(string path, out GameServiceEntry entry)
    {
        entry = null!;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var file = JsonSerializer.Deserialize<FileModel>(bytes, Json);
            if (file is null || file.Format != FormatVersion || !IsValidName(file.Name) || file.Data is null)
            {
                Log.Warn($"saved game file {path} is not one of ours; it is left where it is");
                return false;
            }

            var played = Math.Clamp(file.PlayedTimeMs, 0, MaxPlayedTimeMs);
            if (played != file.PlayedTimeMs)
            {
                Log.Warn($"saved game file {path} claims {file.PlayedTimeMs} ms played; {played} ms is used");
            }

            entry = new GameServiceEntry(file.Name, file.Description ?? "", played, file.ModifiedUtc, Convert.FromBase64String(file.Data));
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"saved game file {path} could not be read ({e.Message}); it is left where it is");
            return false;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_]{1,100}$")]
    private static partial Regex ValidName();

    private sealed class FileModel
    {
        public int Format;
        public string Name = "";
        public string? Description;
        public long PlayedTimeMs;
        public DateTime ModifiedUtc;
        public string? Data;
    }
}
