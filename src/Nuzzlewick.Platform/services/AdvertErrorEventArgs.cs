namespace Nuzzlewick.Platform.Services;

/// <summary>Why a rewarded video failed to load.</summary>
public sealed class AdvertErrorEventArgs : EventArgs
{
    public AdvertErrorEventArgs(string message) => Message = message;

    public string Message { get; }
}
