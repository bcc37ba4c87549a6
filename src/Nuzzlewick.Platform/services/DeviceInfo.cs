using System.Globalization;
using System.Runtime.InteropServices;

namespace Nuzzlewick.Platform.Services;

/// <summary>What the game may know of the machine: its model, its operating system and its language.</summary>
public static class DeviceInfo
{
    /// <summary>When set, stands in for the system language (tests and the --language option).</summary>
    public static string? SystemLanguageOverride { get; set; }

    // A run sees the machine's own language unless it overrides it again.
    internal static void ResetForRun() => SystemLanguageOverride = null;

    /// <summary>A short model name of the machine.</summary>
    public static string Model
    {
        get
        {
            const string dmi = "/sys/devices/virtual/dmi/id/product_name";
            try
            {
                if (File.Exists(dmi))
                {
                    var name = File.ReadAllText(dmi).Trim();
                    if (name.Length > 0)
                    {
                        return name;
                    }
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }

            return RuntimeInformation.OSArchitecture + " desktop";
        }
    }

    /// <summary>The operating system's own description, e.g. "Linux 6.1.0 #1 SMP Debian".</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The English name of the system language, e.g. "Korean" or "English".</summary>
    public static string SystemLanguage => SystemLanguageOverride ?? EnglishLanguageName(CultureInfo.CurrentUICulture);

    /// <summary>The English name of <paramref name="culture"/>'s language without its region.</summary>
    public static string EnglishLanguageName(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent != CultureInfo.InvariantCulture && neutral != CultureInfo.InvariantCulture)
        {
            neutral = neutral.Parent;
        }

        if (neutral == CultureInfo.InvariantCulture || string.IsNullOrEmpty(neutral.Name))
        {
            return "Unknown";
        }

        var name = neutral.EnglishName;
        var paren = name.IndexOf(" (", StringComparison.Ordinal);
        return paren > 0 ? name[..paren] : name;
    }
}
