namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The platform's game service: sign-in of the local user and named saved games kept as files in a folder (the
/// data folder's "cloud", or a synced folder so that a save can move between machines).
/// </summary>
/// <remarks>
/// Every request answers later, never inside the call: the answer waits in a queue until <see cref="Pump"/> runs on
/// the main thread (once per frame, from a <see cref="GameServicePump"/>), so answer handlers run like every other
/// step of the game. Requests are worked one after another in the order they were made, and answered in that order.
/// </remarks>
public sealed class GameService
{
    private readonly Queue<GameServiceRequest> _queue = new();
    private readonly object _gate = new();
    private readonly GameServiceTiming _timing;
    private Task _worker = Task.CompletedTask;

    /// <summary>Creates a service over <paramref name="folder"/>; nothing touches the disk before a sign-in.</summary>
    /// <param name="folder">The saved-games folder; created at sign-in when missing.</param>
    /// <param name="timing">Whether file work runs in the background (the game) or inline (tests).</param>
    /// <param name="timeout">How long a request may take before it answers <see cref="GameServiceStatus.Timeout"/>.</param>
    public GameService(string folder, GameServiceTiming timing = GameServiceTiming.Background, TimeSpan? timeout = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        _timing = timing;
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
    }

    /// <summary>The service the game uses; the host's run setup makes it, a reset drops it (tests set their own).</summary>
    public static GameService? Current { get; set; }

    // A run starts with no service (the host's run setup makes its own); a write under way reaches the disk first,
    // so the next run never reads a saved game half written.
    internal static void ResetForRun()
    {
        if (Current is { } service && !service.WaitIdle(TimeSpan.FromSeconds(5)))
        {
            Log.Warn($"the saved-games folder {service.Folder} was still busy when the run was reset");
        }

        Current = null;
    }

    /// <summary>The saved-games folder.</summary>
    public string Folder { get; }

    /// <summary>How long a request may take before it answers <see cref="GameServiceStatus.Timeout"/>.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>True after a successful sign-in until a sign-out.</summary>
    public bool IsSignedIn { get; private set; }

    /// <summary>The signed-in user's name, or null.</summary>
    public string? UserName { get; private set; }

    /// <summary>Why the last sign-in failed, or null after a success.</summary>
    public string? LastSignInError { get; private set; }

    /// <summary>At least this many pumps pass before any answer is delivered (tests use it to widen the wait).</summary>
    public int AnswerDelayPumps { get; set; }

    /// <summary>Answers not yet delivered.</summary>
    public int PendingAnswers
    {
        get
        {
            lock (_gate)
            {
                return _queue.Count;
            }
        }
    }

    /// <summary>Signs the local user in: succeeds when the saved-games folder can be created and written.</summary>
    public void SignIn(Action<GameServiceStatus> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        Enqueue(() =>
        {
            var error = GameServiceFolder.Probe(Folder);
            return () =>
            {
                IsSignedIn = error is null;
                UserName = error is null ? Environment.UserName : null;
                LastSignInError = error is null ? null : $"the saved-games folder {Folder} cannot be used: {error}";
                if (LastSignInError is not null)
                {
                    Log.Warn("sign-in failed: " + LastSignInError);
                }

                answer(error is null ? GameServiceStatus.Success : GameServiceStatus.AuthenticationError);
            };
        }, answer);
    }

    /// <summary>Signs the user out at once; later requests answer <see cref="GameServiceStatus.AuthenticationError"/>.</summary>
    public void SignOut()
    {
        IsSignedIn = false;
        UserName = null;
    }

    /// <summary>
    /// Opens the saved game <paramref name="name"/>, resolving conflicts by keeping the version with the longest
    /// played time; a name never saved opens as an empty saved game.
    /// </summary>
    public void OpenSavedGame(string name, Action<GameServiceStatus, GameServiceSavedGame?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (Refuse(GameServiceFolder.IsValidName(name), $"open: '{name}' is not a saved-game name", s => answer(s, null)))
        {
            return;
        }

        Enqueue(() =>
        {
            var (status, entry) = Guard("open " + name, () => GameServiceFolder.Open(Folder, name));
            return () => answer(status, entry is null ? null : ToGame(entry));
        }, s => answer(s, null));
    }

    /// <summary>Writes <paramref name="data"/> into an open saved game with <paramref name="update"/>'s metadata, and closes it.</summary>
    public void CommitUpdate(GameServiceSavedGame game, GameServiceUpdate update, byte[] data, Action<GameServiceStatus, GameServiceSavedGame?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var fits = data is not null && data.Length <= GameServiceFolder.MaxDataBytes;
        if (Refuse(IsOurs(game, "commit") && update is not null && fits, "commit: bad saved game, update or data", s => answer(s, null)))
        {
            return;
        }

        game.IsOpen = false;
        var entry = new GameServiceEntry(
            game.Name,
            update!.Description ?? game.Description,
            (long)(update.PlayedTime ?? game.PlayedTime).TotalMilliseconds,
            DateTime.UtcNow,
            data!.ToArray());
        Enqueue(() =>
        {
            var (status, _) = Guard("commit " + game.Name, () =>
            {
                GameServiceFolder.Write(Folder, entry);
                return entry;
            });
            return () => answer(status, status == GameServiceStatus.Success ? Closed(ToGame(entry)) : null);
        }, s => answer(s, null));
    }

    /// <summary>Reads the data of an open saved game; an empty array when nothing was ever saved.</summary>
    public void ReadSavedGame(GameServiceSavedGame game, Action<GameServiceStatus, byte[]?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (Refuse(IsOurs(game, "read"), "read: bad saved game", s => answer(s, null)))
        {
            return;
        }

        var data = game.Data.ToArray();
        Enqueue(() => () => answer(GameServiceStatus.Success, data), s => answer(s, null));
    }

    /// <summary>Delivers the answers that are ready, in request order; returns how many. Call on the main thread.</summary>
    public int Pump()
    {
        // Answers to requests made while this pump delivers wait for the next one.
        int budget;
        lock (_gate)
        {
            budget = _queue.Count;
        }

        var delivered = 0;
        while (delivered < budget)
        {
            Action? deliver;
            lock (_gate)
            {
                if (_queue.Count == 0)
                {
                    return delivered;
                }

                var head = _queue.Peek();
                head.Pumps++;
                if (head.Pumps <= AnswerDelayPumps)
                {
                    return delivered;
                }

                if (head.Answer is not null)
                {
                    deliver = head.Answer;
                }
                else if (DateTime.UtcNow - head.StartedUtc > Timeout)
                {
                    deliver = () => head.Fail(GameServiceStatus.Timeout);
                    Log.Warn($"the saved-games folder {Folder} did not answer within {Timeout.TotalSeconds:0} s");
                }
                else
                {
                    return delivered;
                }

                _queue.Dequeue();
            }

            delivered++;
            deliver();
        }

        return delivered;
    }

    /// <summary>Waits until the background work has finished (at shutdown, or in tests); true when it did in time.</summary>
    public bool WaitIdle(TimeSpan limit)
    {
        Task worker;
        lock (_gate)
        {
            worker = _worker;
        }

        return worker.Wait(limit);
    }

    private void Enqueue(Func<Action> work, Action<GameServiceStatus> fail)
    {
        var request = new GameServiceRequest(fail);
        lock (_gate)
        {
            _queue.Enqueue(request);
            if (_timing == GameServiceTiming.Inline)
            {
                request.Answer = work();
                return;
            }

            _worker = _worker.ContinueWith(_ => Run(request, work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private void Run(GameServiceRequest request, Func<Action> work)
    {
        Action answer;
        try
        {
            answer = work();
        }
        catch (Exception e)
        {
            Log.Error($"game service request failed: {e.Message}");
            answer = () => request.Fail(GameServiceStatus.InternalError);
        }

        lock (_gate)
        {
            request.Answer = answer;
        }
    }

    // A request that cannot be valid, or that nobody signed in may make, answers its failure through the queue too.
    private bool Refuse(bool valid, string reason, Action<GameServiceStatus> answer)
    {
        var status = !IsSignedIn ? GameServiceStatus.AuthenticationError : !valid ? GameServiceStatus.BadInput : GameServiceStatus.Success;
        if (status == GameServiceStatus.Success)
        {
            return false;
        }

        Log.Warn(status == GameServiceStatus.BadInput ? "game service refused a request: " + reason : "game service: nobody is signed in");
        Enqueue(() => () => answer(status), answer);
        return true;
    }

    private bool IsOurs(GameServiceSavedGame? game, string what)
    {
        var ok = game is not null && game.Owner == this && game.IsOpen;
        if (!ok && game is not null)
        {
            Log.Warn($"game service: {what} of saved game {game.Name}, which is not open here");
        }

        return ok;
    }

    private (GameServiceStatus Status, GameServiceEntry? Entry) Guard(string what, Func<GameServiceEntry> work)
    {
        try
        {
            return (GameServiceStatus.Success, work());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"game service could not {what} in {Folder}: {e.Message}");
            return (GameServiceStatus.InternalError, null);
        }
    }

    private GameServiceSavedGame ToGame(GameServiceEntry e) =>
        new(this, e.Name, e.Description, TimeSpan.FromMilliseconds(e.PlayedTimeMs), e.ModifiedUtc, e.Data);

    private static GameServiceSavedGame Closed(GameServiceSavedGame game)
    {
        game.IsOpen = false;
        return game;
    }
}
