using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Anim;

/// <summary>
/// An animation controller: boolean parameters choose which state plays. States are checked in the order they were
/// added; the first whose condition holds plays, and a state without a condition is the default. Entering a state
/// starts its clip from the beginning; a clip that does not loop holds its last frame and fires its end event once.
/// Leaving a state takes back the offsets its clip applied.
/// </summary>
public sealed class Animator : Component, IAnimated, IMotion
{
    private readonly Dictionary<string, bool> _parameters = new();
    private readonly List<State> _states = new();
    private readonly List<Binding> _bindings = new();

    // Each track's binding is kept for the next entry of its state while its target (and, for fades and picture
    // swaps, the sprites under it) stay the same: a cell idling, popping and idling again would otherwise bind
    // anew each time, and the bindings of a long idle live long enough to age in memory.
    private readonly Dictionary<AnimationClip.Track, Binding> _bound = new();
    private readonly List<Sprite> _spritesFound = new();
    private State? _current;
    private bool _chooseAgain = true;
    private float _time;
    private bool _endFired;

    /// <summary>Name of the state playing now, or null.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>Moving while a clip plays or a state is about to be chosen; at rest once a clip that does not loop has ended.</summary>
    public float NextChangeIn =>
        _chooseAgain || (_current is not null && (_current.Clip.Loop || !_endFired)) ? 0 : float.PositiveInfinity;

    public void SetBool(string parameter, bool value)
    {
        if (!_parameters.TryGetValue(parameter, out var old) || old != value)
        {
            _parameters[parameter] = value;
            _chooseAgain = true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool GetBool(string parameter) => _parameters.TryGetValue(parameter, out var v) && v;

    /// <summary>Adds a state that plays <paramref name="clip"/> while <paramref name="parameter"/> is true (or always, when null).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Animator AddState(string name, AnimationClip clip, string? parameter = null)
    {
        if (parameter is not null)
        {
            _parameters.TryAdd(parameter, false);
        }

        _states.Add(new State(name, clip, parameter));
        _chooseAgain = true;
        return this;
    }

    public void Advance(float seconds)
    {
        // The state can only change when a parameter (or the list of states) did.
        var next = _chooseAgain ? Choose() : _current;
        _chooseAgain = false;
        if (next != _current)
        {
            Leave();
            _current = next;
            _time = 0;
            _endFired = false;
            Bind();
        }
        else
        {
            _time += seconds;
        }

        if (_current is null)
        {
            return;
        }

        var clip = _current.Clip;

        // A finished clip holds its last frame, which was applied when it ended.
        if (!clip.Loop && _endFired)
        {
            return;
        }

        var t = clip.Loop ? _time % clip.Duration : Math.Min(_time, clip.Duration);
        for (var i = 0; i < _bindings.Count; i++)
        {
            Apply(_bindings[i], t);
        }

        if (!clip.Loop && _time >= clip.Duration && !_endFired)
        {
            _endFired = true;
            clip.EndEvent?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        Leave();
        _current = null;
        _chooseAgain = true;
    }

    /// <summary>Every picture a state's clip swaps a sprite to: the screen shows them, though not all at once.</summary>
    internal void AddSwappedPictures(HashSet<string> into)
    {
        foreach (var state in _states)
        {
            foreach (var track in state.Clip.Tracks)
            {
                foreach (var (_, name) in track.Swaps)
                {
                    into.Add(name);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private State? Choose()
    {
        foreach (var s in _states)
        {
            if (s.Parameter is null || GetBool(s.Parameter))
            {
                return s;
            }
        }

        return null;
    }

    // Targets are looked up once per state entry, not every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Bind()
    {
        if (_current is null)
        {
            return;
        }

        foreach (var track in _current.Clip.Tracks)
        {
            var target = track.Child is null ? GameObject : GameObject.FindChild(track.Child);
            if (target is null)
            {
                continue;
            }

            var swapsSprites = track.Kind is AnimationClip.TrackKind.Alpha or AnimationClip.TrackKind.Sprite;
            _spritesFound.Clear();
            if (swapsSprites)
            {
                target.CollectComponents(_spritesFound, includeInactive: true);
            }

            if (!_bound.TryGetValue(track, out var binding) || binding.Target != target || _bindings.Contains(binding)
                || !binding.Sprites.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(_spritesFound)))
            {
                binding = new Binding(track, target, swapsSprites ? _spritesFound.ToArray() : Array.Empty<Sprite>());
                _bound[track] = binding;
            }

            binding.Last = default;
            binding.Scaled = false;
            binding.RestScale = target.Scale;
            _bindings.Add(binding);
        }

        _spritesFound.Clear();
    }

    private static void Apply(Binding b, float time)
    {
        var track = b.Track;
        var target = b.Target;
        if (target.IsDestroyed)
        {
            return;
        }

        switch (track.Kind)
        {
            case AnimationClip.TrackKind.Sprite:
                if (track.SwapAt(time) is { } name && target.GetComponent<Sprite>() is { } sprite)
                {
                    sprite.SpriteName = name;
                }

                return;
            case AnimationClip.TrackKind.Position:
                var v = track.Sample(time);
                target.LocalPosition += new Vector3(v.X - b.Last.X, v.Y - b.Last.Y, 0);
                b.Last = v;
                return;
            case AnimationClip.TrackKind.Rotation:
                var r = track.Sample(time);
                target.Rotation += r.X - b.Last.X;
                b.Last = r;
                return;
            case AnimationClip.TrackKind.Scale:
                var s = track.Sample(time);
                target.Scale = b.RestScale * new Vector2(s.X, s.Y);
                b.Last = s;
                b.Scaled = true;
                return;
            case AnimationClip.TrackKind.Alpha:
                var a = track.Sample(time).X;
                foreach (var each in b.Sprites)
                {
                    each.Alpha = a;
                }

                return;
        }
    }

    private void Leave()
    {
        foreach (var b in _bindings)
        {
            if (b.Target.IsDestroyed)
            {
                continue;
            }

            switch (b.Track.Kind)
            {
                case AnimationClip.TrackKind.Position:
                    b.Target.LocalPosition -= new Vector3(b.Last.X, b.Last.Y, 0);
                    break;
                case AnimationClip.TrackKind.Rotation:
                    b.Target.Rotation -= b.Last.X;
                    break;
                case AnimationClip.TrackKind.Scale when b.Scaled:
                    b.Target.Scale = b.RestScale;
                    break;
            }
        }

        _bindings.Clear();
    }

    private sealed record State(string Name, AnimationClip Clip, string? Parameter);

    private sealed class Binding
    {
        public Binding(AnimationClip.Track track, GameObject target, Sprite[] sprites)
        {
            Track = track;
            Target = target;
            Sprites = sprites;
        }

        public AnimationClip.Track Track { get; }

        public GameObject Target { get; }

        public Sprite[] Sprites { get; }

        public Vector4 Last { get; set; }

        public Vector2 RestScale { get; set; }

        public bool Scaled { get; set; }
    }
}
