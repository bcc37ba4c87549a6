using System.Globalization;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// A folder of PNG pictures named by the local date and time they were taken ("Prefix 2027-01-04 16-05-09.png",
/// then " (2)", " (3)" for more in the same second). A picture is written beside its name first, forced to disk and
/// then moved under its name in one step that never replaces another picture, so a crash leaves the whole file or
/// none under that name. Its methods may run on any thread.
/// </summary>
public sealed class PhotoFolder
{
    private const string TimeFormat = "yyyy-MM-dd HH-mm-ss";
    private const string PartSuffix = ".png.part";
    private const int MostInOneSecond = 1000;

    // A part file this old belongs to no write still running: a write takes well under a second.
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    public PhotoFolder(string path, string prefix)
    {
        FolderPath = path;
        Prefix = prefix;
    }

    public string FolderPath { get; }

    public string Prefix { get; }

    /// <summary>
    /// The player's pictures folder: on Linux XDG_PICTURES_DIR from the environment, else from the user-dirs file
    /// of the XDG config home, else ~/Pictures; on Windows the Pictures known folder.
    /// </summary>
    public static string DefaultPicturesFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            return pictures.Length > 0 ? pictures : Path.Combine(home, "Pictures");
        }

        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var userDirs = Path.Combine(string.IsNullOrEmpty(config) || !Path.IsPathRooted(config) ? Path.Combine(home, ".config") : config, "user-dirs.dirs");
        return PicturesFolder(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"), home, () => ReadSmallText(userDirs));
    }

    /// <summary>
    /// The pictures folder from an XDG_PICTURES_DIR value, else from the text of a user-dirs file, else ~/Pictures.
    /// A value is used only when it is an absolute path or starts with $HOME, and is not the home folder itself
    /// (which the user-dirs file uses to mean "none").
    /// </summary>
    public static string PicturesFolder(string? environment, string home, Func<string?> userDirs)
    {
        if (Usable(environment, home) is { } fromEnvironment)
        {
            return fromEnvironment;
        }

        if (userDirs() is { } text)
        {
            foreach (var raw in text.Split('\n'))
            {
                var line = raw.Trim();
                if (line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                {
                    var value = line["XDG_PICTURES_DIR=".Length..];
                    if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
                    {
                        value = value[1..^1];
                    }

                    if (Usable(value, home) is { } fromFile)
                    {
                        return fromFile;
                    }
                }
            }
        }

        return Path.Combine(home, "Pictures");
    }

    /// <summary>The file name of a picture taken at <paramref name="local"/>, the <paramref name="copy"/>-th in that second.</summary>
    public string FileName(DateTime local, int copy = 1)
    {
        var time = local.ToString(TimeFormat, CultureInfo.InvariantCulture);
        return copy > 1 ? $"{Prefix} {time} ({copy.ToString(CultureInfo.InvariantCulture)}).png" : $"{Prefix} {time}.png";
    }

    /// <summary>
    /// Writes <paramref name="png"/> as the picture taken at <paramref name="local"/> and returns its full path.
    /// Creates the folder if need be; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// when it cannot be written, leaving nothing behind.
    /// </summary>
    public string Save(ReadOnlySpan<byte> png, DateTime local)
    {
        Directory.CreateDirectory(FolderPath);
        var part = Path.Combine(FolderPath, "." + Prefix + "-" + Guid.NewGuid().ToString("N") + PartSuffix);
        try
        {
            using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }

            for (var copy = 1; copy <= MostInOneSecond; copy++)
            {
                var target = Path.Combine(FolderPath, FileName(local, copy));
                if (File.Exists(target))
                {
                    continue;
                }

                try
                {
                    File.Move(part, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
                {
                    // Taken by another writer between the look and the move: the next number.
                }
            }

            throw new IOException($"{MostInOneSecond} pictures already carry the time {FileName(local)}");
        }
        finally
        {
            if (File.Exists(part))
            {
                TryDelete(part);
            }
        }
    }

    /// <summary>
    /// The pictures in the folder under names this folder gives, newest first (by the time in the name, then the
    /// copy number); none when the folder does not exist or cannot be read. Part files left by a write that never
    /// finished are removed on the way once they are old.
    /// </summary>
    public IReadOnlyList<Photo> List()
    {
        var found = new List<Photo>();
        string[] files;
        try
        {
            files = Directory.Exists(FolderPath) ? Directory.GetFiles(FolderPath) : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"photos: the folder {FolderPath} cannot be read: {e.Message}");
            return found;
        }

        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith("." + Prefix + "-", StringComparison.Ordinal) && name.EndsWith(PartSuffix, StringComparison.Ordinal))
            {
                RemoveIfOld(file);
            }
            else if (Parse(name) is { } photo)
            {
                found.Add(photo with { Path = file });
            }
        }

        found.Sort((a, b) => b.TakenAt != a.TakenAt ? b.TakenAt.CompareTo(a.TakenAt) : b.Copy.CompareTo(a.Copy));
        return found;
    }

    /// <summary>The time and copy number a name of this folder carries, or null for any other name.</summary>
    public Photo? Parse(string name)
    {
        if (!name.StartsWith(Prefix + " ", StringComparison.Ordinal) || !name.EndsWith(".png", StringComparison.Ordinal))
        {
            return null;
        }

        var rest = name[(Prefix.Length + 1)..^4];
        if (rest.Length < TimeFormat.Length
            || !DateTime.TryParseExact(rest[..TimeFormat.Length], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken))
        {
            return null;
        }

        var copy = 1;
        var tail = rest[TimeFormat.Length..];
        if (tail.Length > 0
            && !(tail.StartsWith(" (", StringComparison.Ordinal) && tail.EndsWith(')')
                && int.TryParse(tail[2..^1], NumberStyles.None, CultureInfo.InvariantCulture, out copy) && copy > 1))
        {
            return null;
        }

        return new Photo(Path.Combine(FolderPath, name), taken, copy);
    }

    private static string? Usable(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
        {
            value = home + value[5..];
        }

        if (!Path.IsPathRooted(value) || value.Contains('$', StringComparison.Ordinal))
        {
            return null;
        }

        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
        return full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }

    // The user-dirs file is a few lines; anything larger or unreadable is not one.
    private static string? ReadSmallText(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length < 64 * 1024 ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"photos: {path} cannot be read, so the pictures folder is the default: {e.Message}");
            return null;
        }
    }

    private static void RemoveIfOld(string file)
    {
        try
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > LeftoverAge)
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"photos: a leftover {file} cannot be removed: {e.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"photos: {file} cannot be removed: {e.Message}");
        }
    }
}

/// <summary>A picture of a <see cref="PhotoFolder"/>: its full path, the local time it was taken, its copy number.</summary>
public sealed record Photo(string Path, DateTime TakenAt, int Copy);
