namespace Nuzzlewick;

// Makes sure a folder named on the command line can hold the game's files before anything is written there, so
// a bad path ends the start with one sentence instead of a stack trace.
internal static class FolderCheck
{
    private const int ShownPathChars = 120;

    // Creates the folder and writes and removes a probe file; returns the sentence for the player, or null.
    public static string? Prepare(string folder, string option)
    {
        var shown = folder.Length <= ShownPathChars ? folder : folder[..ShownPathChars] + "…";
        if (File.Exists(folder))
        {
            return $"The path given to {option} (\"{shown}\") is a file, not a folder.";
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (PathTooLongException)
        {
            return $"The path given to {option} is too long ({folder.Length} characters).";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The folder given to {option} (\"{shown}\") cannot be created: a part of the path is a file or may not be changed.";
        }

        try
        {
            var probe = Path.Combine(folder, ".probe-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The folder given to {option} (\"{shown}\") cannot be written.";
        }
    }
}
