using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Contacts;

/// <summary>Finds the overlaps of live touch areas each frame and reports the new ones once.</summary>
internal sealed class ContactSystem
{
    private readonly List<TouchArea> _areas = new();
    private readonly List<TouchArea.Bounds> _bounds = new();
    private HashSet<(TouchArea, TouchArea)> _touching = new();
    private HashSet<(TouchArea, TouchArea)> _next = new();
    private readonly List<(TouchArea, TouchArea)> _fresh = new();

    public void Resolve(List<Component?> components)
    {
        _areas.Clear();
        _bounds.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is TouchArea { Live: true } area && !area.GameObject.IsDestroyed)
            {
                _areas.Add(area);
                _bounds.Add(area.WorldBounds());
            }
        }

        if (_areas.Count == 0 && _touching.Count == 0)
        {
            return;
        }

        _next.Clear();
        _fresh.Clear();
        for (var i = 0; i < _areas.Count; i++)
        {
            for (var j = i + 1; j < _areas.Count; j++)
            {
                var a = _areas[i];
                var b = _areas[j];
                if (a.GameObject == b.GameObject || !TouchArea.Accept(a, b) || !TouchArea.Overlap(_bounds[i], _bounds[j]))
                {
                    continue;
                }

                var pair = a.Sequence < b.Sequence ? (a, b) : (b, a);
                _next.Add(pair);
                if (!_touching.Contains(pair))
                {
                    _fresh.Add(pair);
                }
            }
        }

        (_touching, _next) = (_next, _touching);
        foreach (var (a, b) in _fresh)
        {
            Notify(a, b);
            Notify(b, a);
        }
    }

    private static void Notify(TouchArea self, TouchArea other)
    {
        if (self.GameObject.IsDestroyed || other.GameObject.IsDestroyed)
        {
            return;
        }

        foreach (var c in self.GameObject.Components.ToArray())
        {
            if (c.Live)
            {
                c.RunOnTouch(other);
            }
        }
    }
}
