using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick;

/// <summary>The command line: where the data and cloud folders are, and the review modes.</summary>
internal sealed record GameOptions
{
    public const string Usage =
        "usage: Nuzzlewick [--data-dir DIR] [--cloud-dir DIR] [--photo-dir DIR] [--gallery] [--smoke DIR] [--write-icons DIR] [--help] [--version]";

    /// <summary>What <c>--help</c> prints: the usage line and one line for each option.</summary>
    public static readonly string Help = string.Join('\n',
        "Nuzzlewick: raise hamsters, breed cells in a dish and furnish six houses.",
        "",
        Usage,
        "",
        "  --data-dir DIR     keep saves, the window's place and the log in DIR",
        "                     (default: " + DataPaths.DefaultDataFolder() + ")",
        "  --cloud-dir DIR    keep the cloud copy of the save in DIR (default: the data folder's cloud/)",
        "  --photo-dir DIR    save the house photos in DIR",
        "                     (default: " + Path.Combine(Nuzzlewick.Platform.Services.PhotoFolder.DefaultPicturesFolder(), "Nuzzlewick") + ",",
        "                     or the smoke walk's photos/ with --smoke)",
        "  --gallery          open the review gallery of every picture and the texts in all 12 languages",
        "  --smoke DIR        walk the game by itself, write screenshots into DIR and exit (1 when a step fails)",
        "  --write-icons DIR  write the game's icon in the desktop icon theme's sizes under DIR and exit",
        "  --help             print this and exit",
        "  --version          print the version and exit",
        "",
        "Keys: Escape is the back key; F11 or Alt+Enter switches full screen on and off.");

    /// <summary>The game's version, as the build stamped it.</summary>
    public static string Version =>
        typeof(GameOptions).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            is [System.Reflection.AssemblyInformationalVersionAttribute stamp] ? stamp.InformationalVersion.Split('+')[0] : "unknown";

    /// <summary>What the command line asked for instead of the game: the help, the version, or nothing.</summary>
    public string? Answer { get; init; }

    /// <summary>A folder to write the icon files into, instead of playing.</summary>
    public string? IconsDir { get; init; }

    public string DataDir { get; init; } = DataPaths.DefaultDataFolder();

    public string? CloudDir { get; init; }

    public string? PhotoDir { get; init; }

    public bool Gallery { get; init; }

    public string? SmokeDir { get; init; }

    /// <summary>The saved-games folder: --cloud-dir, else the data folder's "cloud".</summary>
    public string CloudFolder => CloudDir ?? Path.Combine(DataDir, "cloud");

    /// <summary>
    /// The house photos' folder: --photo-dir, else the smoke walk's own under --smoke (a review run keeps out of the
    /// player's pictures), else null for the pictures folder's "Nuzzlewick".
    /// </summary>
    public string? PhotoFolder => PhotoDir ?? (SmokeDir is { } smoke ? Path.Combine(Path.GetFullPath(smoke), "photos") : null);

    /// <summary>
    /// Points the run's key-value store, local copy and game service at the command line's folders. The program
    /// registers it as a run setup, so a reset (a restart) keeps saving where the player asked.
    /// </summary>
    public void ApplyToRun()
    {
        GameStore.Configure(DataDir);
        JsonFiles.DataFolder = DataDir;
        GameService.Current = new GameService(CloudFolder);
        House.HousePhotoMgr.photoFolder = PhotoFolder is { } photos ? Path.GetFullPath(photos) : null;
    }

    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                return null;
            }

            switch (args[i])
            {
                case "--data-dir":
                    options = options with { DataDir = Value() ?? "" };
                    break;
                case "--cloud-dir":
                    options = options with { CloudDir = Value() ?? "" };
                    break;
                case "--photo-dir":
                    options = options with { PhotoDir = Value() ?? "" };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--smoke":
                    options = options with { SmokeDir = Value() ?? "" };
                    break;
                case "--write-icons":
                    options = options with { IconsDir = Value() ?? "" };
                    break;
                case "--help" or "-h":
                    return options with { Answer = Help };
                case "--version":
                    return options with { Answer = "Nuzzlewick " + Version };
                default:
                    error = $"unknown option '{args[i]}' (Nuzzlewick --help lists the options)";
                    return null;
            }
        }

        if (options.DataDir.Length == 0 || options.CloudDir == "" || options.PhotoDir == "" || options.SmokeDir == "" || options.IconsDir == "")
        {
            error = "a folder is missing after --data-dir, --cloud-dir, --photo-dir, --smoke or --write-icons";
            return null;
        }

        return options;
    }
}
