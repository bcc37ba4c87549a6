namespace Nuzzlewick.Platform.Services;

/// <summary>How a request to the <see cref="GameService"/> ended. The name of a failure is meant for the log.</summary>
public enum GameServiceStatus
{
    /// <summary>The request did what it asked.</summary>
    Success,

    /// <summary>The saved-games folder did not answer in time (a stalled synced or network folder).</summary>
    Timeout,

    /// <summary>The folder or a file in it could not be read or written.</summary>
    InternalError,

    /// <summary>Nobody is signed in, or the sign-in could not use the saved-games folder.</summary>
    AuthenticationError,

    /// <summary>The request itself was wrong: a bad name, a saved game that is not open, data that is too large.</summary>
    BadInput,
}
