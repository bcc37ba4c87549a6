using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Breathes its object's scale gently up and down, to invite a tap. On a screen the player has left alone for a while
// it comes to rest at the end of a breath, so that an idle window can stop drawing, and breathes again from the
// player's next touch.
public sealed class Pulse : Component, IAnimated, IMotion
{
    public const float RestAfter = 15f;

    private Vector2 _rest;
    private float _time;
    private bool _resting;

    public float Amount { get; set; } = 0.07f;

    public float Period { get; set; } = 1.4f;

    public bool IsResting => _resting;

    public float NextChangeIn => _resting ? float.PositiveInfinity : 0;

    protected override void OnEnable()
    {
        _rest = GameObject.Scale;
        _time = 0;
        _resting = false;
    }

    protected override void OnDisable() => GameObject.Scale = _rest;

    public void Advance(float seconds)
    {
        var idle = World.SecondsSinceInput >= RestAfter;
        if (_resting)
        {
            if (idle)
            {
                return;
            }

            _resting = false;
            _time = 0;
        }

        var before = MathF.Floor(_time / Period);
        _time += seconds;
        if (idle && MathF.Floor(_time / Period) > before)
        {
            // A breath ends at the rest scale, so stopping there shows no jump.
            _resting = true;
            _time = 0;
            GameObject.Scale = _rest;
            return;
        }

        var wave = 0.5f - (0.5f * MathF.Cos(_time * MathF.Tau / Period));
        GameObject.Scale = _rest * (1 + (Amount * wave));
    }
}
