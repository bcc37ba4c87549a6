/*
 * Scales the object along a cosine wave from the size it had when enabled, and puts that size back
 * on disable so the next enable does not start from a swollen one.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Breathes its object's scale gently up and down, to invite a tap.
public sealed class Pulse : Component, IAnimated
{
    private Vector2 _rest;
    private float _time;

    public float Amount { get; set; } = 0.07f;

    public float Period { get; set; } = 1.4f;

    protected override void OnEnable()
    {
        _rest = GameObject.Scale;
        _time = 0;
    }

    protected override void OnDisable() => GameObject.Scale = _rest;

    public void Advance(float seconds)
    {
        _time += seconds;
        // Runs from 0 to 1 and back each Period: with the defaults, the scale is 1.07 times rest
        // at 0.7 s.
        var wave = 0.5f - (0.5f * MathF.Cos(_time * MathF.Tau / Period));
        GameObject.Scale = _rest * (1 + (Amount * wave));
    }
}
