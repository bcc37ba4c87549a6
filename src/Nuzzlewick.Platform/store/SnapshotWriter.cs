using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// One background thread that saves store snapshots in the order they were taken. Only the latest waiting snapshot
/// is kept: a newer one replaces an older one not yet started, so the file may skip saves but always moves forward
/// and always holds a snapshot some flush took.
/// </summary>
internal sealed class SnapshotWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Action<IReadOnlyDictionary<string, string>> _save;
    private readonly string _name;
    private readonly Action? _rehearse;
    private IReadOnlyDictionary<string, string>? _pending;
    private long _queued;
    private long _finished;
    private bool _stopping;
    private Thread? _thread;

    // The rehearsal runs first on the thread, to compile the saving code before the first snapshot comes.
    public SnapshotWriter(string name, Action<IReadOnlyDictionary<string, string>> save, Action? rehearse = null)
    {
        _name = name;
        _save = save;
        _rehearse = rehearse;
    }

    /// <summary>Queues a snapshot; false once the writer is stopping, when the caller must save it itself.</summary>
    public bool Enqueue(IReadOnlyDictionary<string, string> snapshot)
    {
        lock (_gate)
        {
            if (_stopping)
            {
                return false;
            }

            _pending = snapshot;
            _queued++;
            StartThread();
            Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>
    /// Starts the thread ahead of the first snapshot, which would otherwise start it (a fraction of a millisecond,
    /// waiting for the new thread) in the frame that saves first.
    /// </summary>
    public void Start()
    {
        lock (_gate)
        {
            if (!_stopping)
            {
                StartThread();
            }
        }
    }

    public void WaitForPendingWrites()
    {
        lock (_gate)
        {
            var target = _queued;
            while (_finished < target)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Stops the thread once it has saved what is queued; returns when it has ended.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }

        thread?.Join();
    }

    private void StartThread()
    {
        if (_thread is null)
        {
            _thread = new Thread(Run) { IsBackground = true, Name = $"store writer {_name}" };
            _thread.Start();
        }
    }

    private void Run()
    {
        try
        {
            _rehearse?.Invoke();
        }
        catch (Exception e)
        {
            Log.Warn($"Rehearsing the store {_name}'s save failed: {e.GetType().Name}: {e.Message}");
        }

        while (true)
        {
            IReadOnlyDictionary<string, string> snapshot;
            long sequence;
            lock (_gate)
            {
                while (_pending is null && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                if (_pending is null)
                {
                    return;
                }

                snapshot = _pending;
                sequence = _queued;
                _pending = null;
            }

            try
            {
                _save(snapshot);
            }
            catch (Exception e)
            {
                // A failed save must not end the thread (that would end the game); the next flush tries again.
                Log.Error($"Saving the store {_name} failed: {e.GetType().Name}: {e.Message}");
            }

            lock (_gate)
            {
                _finished = sequence;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
