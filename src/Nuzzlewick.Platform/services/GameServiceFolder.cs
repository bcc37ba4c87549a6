using System.Text.Json;
using System.Text.RegularExpressions;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The files behind the game service: one file per saved game, "NAME.nzsave", holding the data and its metadata.
/// A synced folder may leave conflict copies beside it ("NAME (conflicted copy ...).nzsave",
/// "NAME.sync-conflict-....nzsave", "NAME-MACHINE.nzsave"); an open keeps the copy played longest and renames
/// the others aside. Every write goes to a temporary file first and is renamed over the old one.
/// </summary>
internal static partial class GameServiceFolder
{
    public const string Extension = ".nzsave";
    public const int MaxDataBytes = 3 * 1024 * 1024;
    private const int FormatVersion = 1;
    private const string BadMark = "bad";
    private const string KeptMark = "kept";
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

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
            RemoveStaleTemporaries(folder);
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

    /// <summary>
    /// Reads every version of <paramref name="name"/> and keeps the longest played as the saved game's file. The
    /// other versions, and any file that cannot be read as this saved game, are renamed aside, never deleted.
    /// </summary>
    public static GameServiceEntry Open(string folder, string name)
    {
        RemoveStaleTemporaries(folder);
        var versions = new List<(string Path, GameServiceEntry Entry)>();
        foreach (var path in Directory.GetFiles(folder, name + "*" + Extension))
        {
            if (!IsVersionOf(Path.GetFileName(path), name))
            {
                continue;
            }

            if (TryRead(path, name, out var entry))
            {
                versions.Add((path, entry));
            }
            else
            {
                SetAside(path, BadMark, "it cannot be read as this saved game");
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

            // A version that loses may still be the one the player wanted, so it is kept beside the saved game.
            foreach (var (path, _) in versions)
            {
                if (path != winner.Path)
                {
                    SetAside(path, KeptMark, $"it lost to {Path.GetFileName(winner.Path)}");
                }
            }

            if (winner.Path != canonical)
            {
                Write(folder, winner.Entry);
                File.Delete(winner.Path);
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

            // A file that appeared in the meantime and is not this saved game is kept, not written over.
            if (File.Exists(final) && !TryRead(final, entry.Name, out _))
            {
                SetAside(final, BadMark, "it cannot be read as this saved game");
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

    // A version must name the saved game it belongs to; a copy of another one is never taken for it.
    private static bool TryRead(string path, string name, out GameServiceEntry entry)
    {
        entry = null!;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var file = JsonSerializer.Deserialize<FileModel>(bytes, Json);
            if (file is null || file.Format != FormatVersion || file.Data is null)
            {
                Log.Warn($"saved game file {path} is not one of ours");
                return false;
            }

            if (file.Name != name)
            {
                Log.Warn($"saved game file {path} holds the saved game '{file.Name}', not '{name}'");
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
            Log.Warn($"saved game file {path} could not be read ({e.Message})");
            return false;
        }
    }

    // Renames the file to "<file>.<mark>-<UTC time>", a name no open or write ever uses.
    private static void SetAside(string path, string mark, string why)
    {
        var stamp = $"{path}.{mark}-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        var aside = stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        File.Move(path, aside, overwrite: false);
        Log.Warn($"saved game file {Path.GetFileName(path)} is kept aside as {Path.GetFileName(aside)}: {why}");
    }

    // A temporary file of a write that a kill or a crash interrupted; one older than a minute belongs to no write
    // still under way, even one of another game on a shared folder.
    private static void RemoveStaleTemporaries(string folder)
    {
        var staleBefore = DateTime.UtcNow - StaleAfter;
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            if (!OwnTemporary().IsMatch(Path.GetFileName(path)) || File.GetLastWriteTimeUtc(path) > staleBefore)
            {
                continue;
            }

            try
            {
                File.Delete(path);
                Log.Info($"removed the leftover temporary file {Path.GetFileName(path)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"could not remove the leftover temporary file {path}: {e.Message}");
            }
        }
    }

    // \z, not $: "$" would also match before a final newline and let "name\n" pass.
    [GeneratedRegex(@"^[A-Za-z0-9_]{1,100}\z")]
    private static partial Regex ValidName();

    [GeneratedRegex(@"^(?:[A-Za-z0-9_]{1,100}\.nzsave\.tmp-|\.signin-)[0-9a-f]{32}\z")]
    private static partial Regex OwnTemporary();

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
