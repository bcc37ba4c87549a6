namespace Nuzzlewick.Platform.Runtime;

/// <summary>Pending delayed calls of components, fired once when their time has come.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> _entries = new();
    private static readonly Comparison<Entry> EarliestFirst = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);
    private readonly List<Entry> _due = new();
    private long _order;

    public void Add(Component owner, Action method, double due) => _entries.Add(new Entry(owner, method, due, ++_order));

    // A loop rather than RemoveAll with a lambda: a cell's change cancels its calls, 300 times in a send, and each
    // lambda over the owner and method was a new closure and delegate.
    public void Cancel(Component owner, Action? method)
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!(e.Owner == owner && (method is null || SameMethod(e.Method, method))))
            {
                _entries[kept++] = e;
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    public bool Has(Component owner, Action? method) =>
        _entries.Exists(e => e.Owner == owner && (method is null || SameMethod(e.Method, method)));

    public void Clear() => _entries.Clear();

    /// <summary>When the earliest pending call falls due, or infinity when none waits.</summary>
    public double NextDue()
    {
        var next = double.PositiveInfinity;
        for (var i = 0; i < _entries.Count; i++)
        {
            next = Math.Min(next, _entries[i].Due);
        }

        return next;
    }

    /// <summary>Drops the calls of destroyed components, which would never fire.</summary>
    public void ForgetDestroyed() => _entries.RemoveAll(e => e.Owner.GameObject.IsDestroyed);

    /// <summary>Fires every call due by <paramref name="now"/>, earliest first; calls added meanwhile wait a frame.</summary>
    public void RunDue(double now)
    {
        if (_entries.Count == 0)
        {
            return;
        }

        // Plain loops over kept lists: a frame with calls waiting, none due, allocates nothing.
        _due.Clear();
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Due <= now)
            {
                _due.Add(e);
            }
            else
            {
                _entries[kept++] = e;
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        _due.Sort(EarliestFirst);
        try
        {
            for (var i = 0; i < _due.Count; i++)
            {
                if (!_due[i].Owner.GameObject.IsDestroyed)
                {
                    _due[i].Method();
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    // Delegate equality is the same method on the same target; asking each delegate for its Method made a method
    // object the first time, on every cancel of a fresh method group.
    private static bool SameMethod(Action a, Action b) => a.Equals(b);

    private sealed record Entry(Component Owner, Action Method, double Due, long Order);
}
