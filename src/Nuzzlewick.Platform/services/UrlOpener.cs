using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// Opens addresses in the system's browser or mail program: only the fixed addresses the game declared with
/// <see cref="Allow"/> and "mailto:" addresses. The address goes to the opener as one argument, never through a
/// shell, so its text cannot change the command.
/// </summary>
public static class UrlOpener
{
    private static readonly HashSet<string> Allowed = new(StringComparer.Ordinal);

    /// <summary>Replaces the real launch; tests set it to see what would open.</summary>
    public static Action<string>? Launcher { get; set; }

    /// <summary>Declares fixed addresses that may be opened.</summary>
    public static void Allow(params string[] addresses)
    {
        foreach (var a in addresses)
        {
            Allowed.Add(a);
        }
    }

    /// <summary>Whether <paramref name="url"/> may be opened.</summary>
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(char.IsControl))
        {
            return false;
        }

        return Allowed.Contains(url) || url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
    }

    // A run declares its own addresses again as its screens are built, and opens them for real unless it says otherwise.
    internal static void ResetForRun()
    {
        Launcher = null;
        Allowed.Clear();
    }

    /// <summary>Opens <paramref name="url"/> when allowed; returns whether it was handed to the system.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warn($"refused to open an address that is not one of the game's: {url}");
            return false;
        }

        if (Launcher is { } launch)
        {
            launch(url);
            return true;
        }

        try
        {
            var opener = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "explorer"
                : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {url}: {e.Message}");
            return false;
        }
    }
}
