namespace Nuzzlewick.Platform.Runtime;

/// <summary>Pending delayed calls of components, fired once when their time has come.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> _entries = new();
    private long _order;

    public void Add(Component owner, Action method, double due) => _entries.Add(new Entry(owner, method, due, ++_order));

    public void Cancel(Component owner, Action? method) =>
        _entries.RemoveAll(e => e.Owner == owner && (method is null || SameMethod(e.Method, method)));

    public bool Has(Component owner, Action? method) =>
        _entries.Exists(e => e.Owner == owner && (method is null || SameMethod(e.Method, method)));

    public void Clear() => _entries.Clear();

    /// <summary>Fires every call due by <paramref name="now"/>, earliest first; calls added meanwhile wait a frame.</summary>
    public void RunDue(double now)
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var due = _entries.Where(e => e.Due <= now).OrderBy(e => e.Due).ThenBy(e => e.Order).ToList();
        if (due.Count == 0)
        {
            return;
        }

        foreach (var e in due)
        {
            _entries.Remove(e);
        }

        foreach (var e in due)
        {
            if (!e.Owner.GameObject.IsDestroyed)
            {
                e.Method();
            }
        }
    }

    private static bool SameMethod(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    private sealed record Entry(Component Owner, Action Method, double Due, long Order);
}
