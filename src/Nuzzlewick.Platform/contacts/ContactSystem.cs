using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Contacts;

/// <summary>Finds the overlaps of live touch areas each frame and reports the new ones once.</summary>
internal sealed class ContactSystem
{
    private const int Layers = 32;
    private readonly List<TouchArea>[] _byLayer = CreateLayers();
    private readonly uint[] _accepts = new uint[Layers];
    private HashSet<(TouchArea, TouchArea)> _touching = new();
    private HashSet<(TouchArea, TouchArea)> _next = new();
    private readonly List<(TouchArea, TouchArea)> _fresh = new();

    public ContactSystem()
    {
        // The pair collections' code is compiled for this pair type on first use, which would be the first frame
        // with touch areas (a full dish's); using them once here compiles it with the world instead.
        var none = default((TouchArea, TouchArea));
        _next.Add(none);
        _ = _touching.Contains(none);
        _fresh.Add(none);
        foreach (var _ in _fresh)
        {
        }

        _next.Clear();
        _fresh.Clear();
    }

    public void Resolve(List<Component?> components)
    {
        var any = false;
        for (var l = 0; l < Layers; l++)
        {
            _byLayer[l].Clear();
            _accepts[l] = 0;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is TouchArea { Live: true } area && !area.GameObject.IsDestroyed)
            {
                var layer = area.Layer & 31;
                _byLayer[layer].Add(area);
                area.FrameBounds = area.WorldBounds();
                _accepts[layer] |= area.TouchesLayers;
                any = true;
            }
        }

        if (!any && _touching.Count == 0)
        {
            return;
        }

        _next.Clear();
        _fresh.Clear();

        // Pairs are looked at layer by layer, and two layers only when some area of each accepts the other, so a
        // swarm that ignores itself costs nothing among its own members.
        for (var la = 0; la < Layers; la++)
        {
            if (_byLayer[la].Count == 0)
            {
                continue;
            }

            for (var lb = la; lb < Layers; lb++)
            {
                if (_byLayer[lb].Count > 0 && (_accepts[la] & (1u << lb)) != 0 && (_accepts[lb] & (1u << la)) != 0)
                {
                    PairUp(la, lb);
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

    /// <summary>Drops the areas and pairs of destroyed objects, which the next frame would drop anyway.</summary>
    public void ForgetDestroyed()
    {
        foreach (var layer in _byLayer)
        {
            layer.Clear();
        }

        _touching.RemoveWhere(p => p.Item1.GameObject.IsDestroyed || p.Item2.GameObject.IsDestroyed);
        _next.Clear();
        _fresh.Clear();
    }

    private void PairUp(int la, int lb)
    {
        var first = _byLayer[la];
        var second = _byLayer[lb];
        for (var i = 0; i < first.Count; i++)
        {
            for (var j = la == lb ? i + 1 : 0; j < second.Count; j++)
            {
                var a = first[i];
                var b = second[j];
                if (a.GameObject == b.GameObject || !TouchArea.Accept(a, b) || !TouchArea.Overlap(a.FrameBounds, b.FrameBounds))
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
    }

    private static List<TouchArea>[] CreateLayers()
    {
        var layers = new List<TouchArea>[Layers];
        for (var i = 0; i < Layers; i++)
        {
            layers[i] = new List<TouchArea>();
        }

        return layers;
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
