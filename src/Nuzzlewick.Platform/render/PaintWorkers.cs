namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Paints queued sprite names on a few worker threads and hands the finished pictures back to the main thread.
/// A job stays in the table from queueing until the main thread takes it, so the atlas can always find the one
/// job of a name, whether it is waiting, being painted or finished. Painting happens outside the lock; each
/// bitmap and its canvas are touched by one thread at a time.
/// </summary>
internal sealed class PaintWorkers : IDisposable
{
    private readonly object _gate = new();
    private readonly ISpritePainter _painter;
    private readonly Func<float> _scale;
    private readonly int _maxWorkers;
    private readonly Dictionary<string, PaintJob> _jobs = new();
    private readonly Queue<PaintJob> _waiting = new();
    private readonly Queue<PaintJob> _finished = new();
    private readonly List<Task> _running = new();
    private int _workers;
    private bool _stopping;

    /// <param name="painter">Turns names into pictures; called from the workers.</param>
    /// <param name="maxWorkers">Most worker threads at once.</param>
    /// <param name="scale">The pixels per canvas unit to reduce a picture to once painted, read when it is painted.</param>
    public PaintWorkers(ISpritePainter painter, int maxWorkers, Func<float> scale)
    {
        _painter = painter;
        _scale = scale;
        _maxWorkers = Math.Max(1, maxWorkers);
    }

    /// <summary>Jobs not yet taken by the main thread: waiting, being painted, or painted.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _jobs.Count;
            }
        }
    }

    public bool Contains(string name)
    {
        lock (_gate)
        {
            return _jobs.ContainsKey(name);
        }
    }

    /// <summary>Queues the names that have no job yet and wakes enough workers for them.</summary>
    public void Queue(IEnumerable<string> names)
    {
        lock (_gate)
        {
            if (_stopping)
            {
                return;
            }

            foreach (var name in names)
            {
                if (!_jobs.ContainsKey(name))
                {
                    var job = new PaintJob(name, _painter, _scale);
                    _jobs.Add(name, job);
                    _waiting.Enqueue(job);
                }
            }

            _running.RemoveAll(t => t.IsCompleted);
            while (_workers < _maxWorkers && _workers < _waiting.Count)
            {
                _workers++;
                _running.Add(Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
            }
        }
    }

    /// <summary>Takes the job of <paramref name="name"/> out of the table, or null when there is none.</summary>
    public PaintJob? Take(string name)
    {
        lock (_gate)
        {
            return _jobs.Remove(name, out var job) ? job : null;
        }
    }

    /// <summary>Takes the oldest job a worker has finished, skipping those already taken by name.</summary>
    public bool TakeFinished(out PaintJob job)
    {
        lock (_gate)
        {
            while (_finished.TryDequeue(out var next))
            {
                if (_jobs.TryGetValue(next.Name, out var current) && ReferenceEquals(current, next))
                {
                    _jobs.Remove(next.Name);
                    job = next;
                    return true;
                }
            }
        }

        job = null!;
        return false;
    }

    /// <summary>Stops the workers, waits for the paintings under way, and frees the pictures nobody took.</summary>
    public void Dispose()
    {
        Task[] running;
        lock (_gate)
        {
            _stopping = true;
            running = _running.ToArray();
        }

        Task.WaitAll(running);
        lock (_gate)
        {
            foreach (var job in _jobs.Values)
            {
                if (job.IsPainted)
                {
                    job.Picture.Bitmap?.Dispose();
                }
            }

            _jobs.Clear();
            _waiting.Clear();
            _finished.Clear();
            _running.Clear();
        }
    }

    private void Work()
    {
        while (true)
        {
            PaintJob job;
            lock (_gate)
            {
                if (_stopping || !_waiting.TryDequeue(out job!))
                {
                    _workers--;
                    return;
                }

                // The main thread took it already and painted it there.
                if (!_jobs.TryGetValue(job.Name, out var current) || !ReferenceEquals(current, job))
                {
                    continue;
                }
            }

            _ = job.Picture;
            lock (_gate)
            {
                if (_jobs.TryGetValue(job.Name, out var current) && ReferenceEquals(current, job))
                {
                    _finished.Enqueue(job);
                }
            }
        }
    }
}
