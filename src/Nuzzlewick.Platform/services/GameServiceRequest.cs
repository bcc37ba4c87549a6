namespace Nuzzlewick.Platform.Services;

/// <summary>A request of the game service waiting for its answer to be delivered on the main thread.</summary>
internal sealed class GameServiceRequest
{
    public GameServiceRequest(Action<GameServiceStatus> fail)
    {
        Fail = fail;
    }

    /// <summary>Answers the request with a failure (a time-out, or an error the work did not expect).</summary>
    public Action<GameServiceStatus> Fail { get; }

    public DateTime StartedUtc { get; } = DateTime.UtcNow;

    /// <summary>The finished answer, ready to deliver; null while the work runs.</summary>
    public Action? Answer { get; set; }

    /// <summary>How many pumps have seen this request at the head of the queue.</summary>
    public int Pumps { get; set; }
}
