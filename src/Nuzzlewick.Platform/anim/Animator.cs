using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Anim;

/// <summary>
/// An animation controller: boolean parameters choose which state plays. States are checked in the order they were
/// added; the first whose condition holds plays, and a state without a condition is the default. Entering a state
/// starts its clip from the beginning; a clip that does not loop holds its last frame and fires its end event once.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, bool> _parameters = new();
    private readonly List<State> _states = new();
    private readonly Dictionary<(AnimationClip.Track Track, GameObject Target), Vector4> _applied = new();
    private readonly Dictionary<GameObject, Vector2> _scaleBase = new();
    private State? _current;
    private float _time;
    private bool _endFired;

    /// <summary>Name of the state playing now, or null.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    public void SetBool(string parameter, bool value) => _parameters[parameter] = value;

    public bool GetBool(string parameter) => _parameters.TryGetValue(parameter, out var v) && v;

    /// <summary>Adds a state that plays <paramref name="clip"/> while <paramref name="parameter"/> is true (or always, when null).</summary>
    public Animator AddState(string name, AnimationClip clip, string? parameter = null)
    {
        if (parameter is not null)
        {
            _parameters.TryAdd(parameter, false);
        }

        _states.Add(new State(name, clip, parameter));
        return this;
    }

    public void Advance(float seconds)
    {
        var next = Choose();
        if (next != _current)
        {
            ClearApplied();
            _current = next;
            _time = 0;
            _endFired = false;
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
        var t = clip.Loop ? _time % clip.Duration : Math.Min(_time, clip.Duration);
        Apply(clip, t);
        if (!clip.Loop && _time >= clip.Duration && !_endFired)
        {
            _endFired = true;
            clip.EndEvent?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        ClearApplied();
        _current = null;
    }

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

    private void Apply(AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var target = track.Child is null ? GameObject : GameObject.FindChild(track.Child);
            if (target is null)
            {
                continue;
            }

            if (track.Kind == AnimationClip.TrackKind.Sprite)
            {
                var name = track.SwapAt(time);
                if (name is not null && target.GetComponent<Sprite>() is { } sprite)
                {
                    sprite.SpriteName = name;
                }

                continue;
            }

            var value = track.Sample(time);
            _applied.TryGetValue((track, target), out var last);
            switch (track.Kind)
            {
                case AnimationClip.TrackKind.Position:
                    var p = target.LocalPosition;
                    target.LocalPosition = p + new Vector3(value.X - last.X, value.Y - last.Y, 0);
                    break;
                case AnimationClip.TrackKind.Rotation:
                    target.Rotation += value.X - last.X;
                    break;
                case AnimationClip.TrackKind.Scale:
                    if (!_scaleBase.TryGetValue(target, out var rest))
                    {
                        rest = target.Scale;
                        _scaleBase[target] = rest;
                    }

                    target.Scale = rest * new Vector2(value.X, value.Y);
                    break;
                case AnimationClip.TrackKind.Alpha:
                    foreach (var s in target.GetComponentsInChildren<Sprite>(true))
                    {
                        s.Alpha = value.X;
                    }

                    break;
            }

            _applied[(track, target)] = value;
        }
    }

    private void ClearApplied()
    {
        foreach (var ((track, target), last) in _applied)
        {
            if (target.IsDestroyed)
            {
                continue;
            }

            switch (track.Kind)
            {
                case AnimationClip.TrackKind.Position:
                    target.LocalPosition -= new Vector3(last.X, last.Y, 0);
                    break;
                case AnimationClip.TrackKind.Rotation:
                    target.Rotation -= last.X;
                    break;
            }
        }

        foreach (var (target, rest) in _scaleBase)
        {
            if (!target.IsDestroyed)
            {
                target.Scale = rest;
            }
        }

        _applied.Clear();
        _scaleBase.Clear();
    }

    private sealed record State(string Name, AnimationClip Clip, string? Parameter);
}
