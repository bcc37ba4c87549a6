using System.Numerics;

namespace Nuzzlewick.Platform.Anim;

/// <summary>
/// An animation written in code: keyframed tracks over <see cref="Duration"/> seconds. Position and rotation keys
/// are offsets added to wherever the object is; scale keys multiply its scale; alpha keys set the tint alpha of the
/// target's sprites; sprite keys swap a sprite's picture. Each track can aim at a named child of the animated object.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<Track> Tracks;
    private readonly bool _shared;

    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        Duration = Math.Max(1e-4f, duration);
        Loop = loop;
        Tracks = new List<Track>();
    }

    private AnimationClip(AnimationClip keys, Action handler)
    {
        Name = keys.Name;
        Duration = keys.Duration;
        Loop = keys.Loop;
        Tracks = keys.Tracks;
        EndEvent = handler;
        _shared = true;
    }

    public string Name { get; }

    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Called when a clip that does not loop reaches its end.</summary>
    public Action? EndEvent { get; private set; }

    public AnimationClip Position(float time, Vector2 offset, string? child = null) => Key(TrackKind.Position, child, time, new Vector4(offset, 0, 0));

    public AnimationClip Scale(float time, float factor, string? child = null) => Key(TrackKind.Scale, child, time, new Vector4(factor, factor, 0, 0));

    public AnimationClip Scale(float time, Vector2 factor, string? child = null) => Key(TrackKind.Scale, child, time, new Vector4(factor, 0, 0));

    public AnimationClip Rotation(float time, float degrees, string? child = null) => Key(TrackKind.Rotation, child, time, new Vector4(degrees, 0, 0, 0));

    public AnimationClip Alpha(float time, float alpha, string? child = null) => Key(TrackKind.Alpha, child, time, new Vector4(alpha, 0, 0, 0));

    /// <summary>From <paramref name="time"/> on, the target's sprite shows <paramref name="spriteName"/>.</summary>
    public AnimationClip SpriteSwap(float time, string spriteName, string? child = null)
    {
        var swaps = TrackFor(TrackKind.Sprite, child).Swaps;
        swaps.Insert(After(swaps, time), (time, spriteName));
        return this;
    }

    /// <summary>Calls <paramref name="handler"/> (a component's operation) when the clip ends.</summary>
    public AnimationClip OnEnd(Action handler)
    {
        EndEvent = handler;
        return this;
    }

    /// <summary>
    /// The same keys ending with <paramref name="handler"/> instead: a clip built once can play on many objects,
    /// each with its own end event. Its keys are this clip's, so no key can be added to it.
    /// </summary>
    public AnimationClip EndingWith(Action handler) => new(this, handler);

    private AnimationClip Key(TrackKind kind, string? child, float time, Vector4 value)
    {
        var keys = TrackFor(kind, child).Keys;
        keys.Insert(After(keys, time), (time, value));
        return this;
    }

    // Keys are written mostly in time order, so each goes in after the last one not later than it: a key at the
    // same time as another follows it, as a stable sort would place it, without sorting the track again.
    private static int After<T>(List<(float Time, T Value)> keys, float time)
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time)
        {
            i--;
        }

        return i;
    }

    private Track TrackFor(TrackKind kind, string? child)
    {
        if (_shared)
        {
            throw new InvalidOperationException($"clip \"{Name}\" shares its keys with the clip it was made from; add keys to that one");
        }

        foreach (var track in Tracks)
        {
            if (track.Kind == kind && track.Child == child)
            {
                return track;
            }
        }

        var added = new Track(kind, child);
        Tracks.Add(added);
        return added;
    }

    internal enum TrackKind
    {
        Position,
        Scale,
        Rotation,
        Alpha,
        Sprite,
    }

    internal sealed class Track
    {
        public Track(TrackKind kind, string? child)
        {
            Kind = kind;
            Child = child;
        }

        public TrackKind Kind { get; }

        public string? Child { get; }

        public List<(float Time, Vector4 Value)> Keys { get; } = new();

        public List<(float Time, string Name)> Swaps { get; } = new();

        public Vector4 Sample(float time)
        {
            if (Keys.Count == 0)
            {
                return Vector4.Zero;
            }

            if (time <= Keys[0].Time)
            {
                return Keys[0].Value;
            }

            for (var i = 1; i < Keys.Count; i++)
            {
                if (time <= Keys[i].Time)
                {
                    var (t0, v0) = Keys[i - 1];
                    var (t1, v1) = Keys[i];
                    var f = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
                    return Vector4.Lerp(v0, v1, f);
                }
            }

            return Keys[^1].Value;
        }

        public string? SwapAt(float time)
        {
            string? name = null;
            foreach (var (t, n) in Swaps)
            {
                if (t <= time)
                {
                    name = n;
                }
            }

            return name;
        }
    }
}
