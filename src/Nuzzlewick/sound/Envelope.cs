using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// A note's loudness over time: a smooth rise, a hold, and a release that reaches exactly zero, so a
// note never stops with a jump and its length is known in advance.
internal readonly struct Envelope
{
    private readonly int _attack;
    private readonly float _perAttack;
    private readonly int _hold;
    private readonly float _perRelease;

    public Envelope(double attackSeconds, int hold, double releaseSeconds)
    {
        _attack = Math.Max(1, Synth.Samples(attackSeconds));
        _perAttack = 1f / _attack;
        _hold = Math.Max(0, hold);
        var release = Math.Max(1, Synth.Samples(releaseSeconds));
        _perRelease = 1f / release;
        Length = _hold + release;
    }

    public int Length { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(int t)
    {
        var rise = t < _attack ? Smooth(t * _perAttack) : 1f;
        if (t < _hold)
        {
            return rise;
        }

        var fall = 1f - ((t - _hold) * _perRelease);
        return rise * fall * fall;
    }

    private static float Smooth(float x) => x * x * (3 - (2 * x));
}
