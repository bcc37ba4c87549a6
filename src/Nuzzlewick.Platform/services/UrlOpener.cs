using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// Opens addresses in the system's browser or mail program: only the fixed addresses the game declared with
/// <see cref="Allow"/> and mail to a mailbox declared with <see cref="AllowMail"/>. The address goes to the opener
/// as one argument, never through a shell, so its text cannot change the command.
/// </summary>
public static partial class UrlOpener
{
    private static readonly HashSet<string> Allowed = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Mailboxes = new(StringComparer.Ordinal);

    // Addresses that could not be opened, with when that was known; the opener's exit is seen on another thread.
    private static readonly ConcurrentQueue<(string Url, DateTime At)> Failures = new();

    // A failure older than this is no longer the answer to a press the player remembers.
    private static readonly TimeSpan FailureKept = TimeSpan.FromSeconds(10);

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

    /// <summary>
    /// Declares a mailbox that mail may be written to: "mailto:MAILBOX?subject=TEXT&amp;body=TEXT" with both texts
    /// percent-escaped, exactly that form. Other recipients and other headers (attachments, copies) stay refused.
    /// </summary>
    public static void AllowMail(string mailbox)
    {
        ArgumentException.ThrowIfNullOrEmpty(mailbox);
        Mailboxes.Add(mailbox);
    }

    /// <summary>Whether <paramref name="url"/> may be opened.</summary>
    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(char.IsControl))
        {
            return false;
        }

        return Allowed.Contains(url) || IsAllowedMail(url);
    }

    private static bool IsAllowedMail(string url)
    {
        var match = MailLink().Match(url);
        return match.Success && Mailboxes.Contains(match.Groups["box"].Value);
    }

    // A run declares its own addresses again as its screens are built, and opens them for real unless it says otherwise.
    internal static void ResetForRun()
    {
        Launcher = null;
        Allowed.Clear();
        Failures.Clear();
    }

    /// <summary>
    /// Takes the oldest address of the last few seconds that the system could not open: no opener, or an opener
    /// that found no browser or mail program. The game shows the player a notice for it.
    /// </summary>
    public static bool TryTakeFailure(out string url)
    {
        while (Failures.TryDequeue(out var failure))
        {
            if (DateTime.UtcNow - failure.At <= FailureKept)
            {
                url = failure.Url;
                return true;
            }
        }

        url = "";
        return false;
    }

    /// <summary>Reports an address as not opened, as the real opener does when it fails; for tests and launchers.</summary>
    public static void ReportFailure(string url, string why)
    {
        Log.Error($"could not open {url}: {why}");
        Failures.Enqueue((url, DateTime.UtcNow));
    }

    /// <summary>
    /// Opens <paramref name="url"/> when allowed; returns whether it was handed to the system. When the system
    /// cannot open it, then or once its opener gives up, <see cref="TryTakeFailure"/> tells.
    /// </summary>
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
            var process = Process.Start(start);
            if (process is null)
            {
                ReportFailure(url, opener + " did not start");
                return false;
            }

            Watch(process, opener, url);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            ReportFailure(url, e.Message);
            return false;
        }
    }

    // xdg-open and open end with a code other than 0 when no program takes the address; Windows' explorer ends with
    // 1 even when it opened it, so only its start is trusted.
    private static void Watch(Process process, string opener, string url)
    {
        if (OperatingSystem.IsWindows())
        {
            process.Dispose();
            return;
        }

        // The event comes even for an opener that had already ended when it was asked for.
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0)
            {
                ReportFailure(url, $"{opener} ended with code {process.ExitCode}");
            }

            process.Dispose();
        };
        process.EnableRaisingEvents = true;
    }

    // Escaped text holds only the characters form escaping leaves as they are, and "%" with two hex digits.
    [GeneratedRegex(@"^mailto:(?<box>[^?]+)\?subject=(?:[A-Za-z0-9\-_.!*()]|%[0-9A-Fa-f]{2})*&body=(?:[A-Za-z0-9\-_.!*()]|%[0-9A-Fa-f]{2})*\z")]
    private static partial Regex MailLink();
}
