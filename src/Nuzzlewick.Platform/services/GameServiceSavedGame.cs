namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The metadata of one saved game as an open, a commit or a read answered it. Only metadata that an open of the
/// same <see cref="GameService"/> handed out can be committed or read; a commit closes it.
/// </summary>
public sealed class GameServiceSavedGame
{
    internal GameServiceSavedGame(GameService owner, string name, string description, TimeSpan playedTime, DateTime lastModifiedUtc, byte[] data)
    {
        Owner = owner;
        Name = name;
        Description = description;
        PlayedTime = playedTime;
        LastModifiedUtc = lastModifiedUtc;
        Data = data;
    }

    /// <summary>The saved game's name, e.g. "game_save_data".</summary>
    public string Name { get; }

    /// <summary>The player-facing description; empty when none was ever set.</summary>
    public string Description { get; }

    /// <summary>The total played time recorded with the save; conflicts keep the longest.</summary>
    public TimeSpan PlayedTime { get; }

    /// <summary>When the saved game was last committed; <see cref="DateTime.MinValue"/> for one never committed.</summary>
    public DateTime LastModifiedUtc { get; }

    /// <summary>True from the open until a commit closes it.</summary>
    public bool IsOpen { get; internal set; } = true;

    internal GameService Owner { get; }

    internal byte[] Data { get; }
}
