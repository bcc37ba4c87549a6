namespace Nuzzlewick.Platform.Services;

/// <summary>Where the <see cref="GameService"/> does its file work.</summary>
public enum GameServiceTiming
{
    /// <summary>On a background worker, one request after another; the window never waits on the disk.</summary>
    Background,

    /// <summary>At the moment of the request, for tests that step frames; the answer still waits for a pump.</summary>
    Inline,
}
