namespace Nuzzlewick.Platform.Store;

/// <summary>
/// Raised by <see cref="NrbfReader"/> for any stream it does not accept: not NRBF, cut short, another type, a missing
/// member or a member of another type. The message says what was wrong and is meant for the log.
/// </summary>
public sealed class NrbfFormatException : Exception
{
    /// <summary>Creates the error with a message for the log.</summary>
    public NrbfFormatException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the error with a message for the log and the decoder's own error.</summary>
    public NrbfFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>Creates the error with a generic message.</summary>
    public NrbfFormatException()
        : base("The saved value is not in the expected format.")
    {
    }
}
