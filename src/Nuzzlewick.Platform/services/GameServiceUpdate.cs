namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The metadata changes a commit makes to a saved game; a null member leaves that part as it was.
/// </summary>
/// <param name="Description">A new description, or null to keep the old one.</param>
/// <param name="PlayedTime">A new total played time, or null to keep the old one.</param>
public sealed record GameServiceUpdate(string? Description = null, TimeSpan? PlayedTime = null)
{
    /// <summary>An update that changes no metadata.</summary>
    public static GameServiceUpdate None { get; } = new();
}
