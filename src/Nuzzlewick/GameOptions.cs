using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick;

/// <summary>The command line: where the data and cloud folders are, and the review modes.</summary>
internal sealed record GameOptions
{
    public const string Usage =
        "usage: Nuzzlewick [--data-dir DIR] [--cloud-dir DIR] [--gallery] [--smoke DIR]";

    public string DataDir { get; init; } = DataPaths.DefaultDataFolder();

    public string? CloudDir { get; init; }

    public bool Gallery { get; init; }

    public string? SmokeDir { get; init; }

    /// <summary>The saved-games folder: --cloud-dir, else the data folder's "cloud".</summary>
    public string CloudFolder => CloudDir ?? Path.Combine(DataDir, "cloud");

    /// <summary>
    /// Points the run's key-value store, local copy and game service at the command line's folders. The program
    /// registers it as a run setup, so a reset (a restart) keeps saving where the player asked.
    /// </summary>
    public void ApplyToRun()
    {
        GameStore.Configure(DataDir);
        JsonFiles.DataFolder = DataDir;
        GameService.Current = new GameService(CloudFolder);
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
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--smoke":
                    options = options with { SmokeDir = Value() ?? "" };
                    break;
                default:
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }

        if (options.DataDir.Length == 0 || options.CloudDir == "" || options.SmokeDir == "")
        {
            error = "a folder is missing after --data-dir, --cloud-dir or --smoke";
            return null;
        }

        return options;
    }
}
