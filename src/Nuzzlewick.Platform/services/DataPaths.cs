namespace Nuzzlewick.Platform.Services;

/// <summary>Where the game keeps its files: the data folder (saves, log) and the cloud folder.</summary>
public static class DataPaths
{
    /// <summary>The default data folder: XDG data home on Linux, %APPDATA% on Windows, each with "Nuzzlewick".</summary>
    public static string DefaultDataFolder(string appName = "Nuzzlewick")
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, appName);
    }
}
