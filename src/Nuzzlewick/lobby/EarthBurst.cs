using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The collecting planet's answer to an arrival: a little squash and a "+coins" tally that rises and goes, summed
// over a short run of arrivals so a full dish reads as one growing number.
public sealed class EarthBurst : Component, IAnimated, IMotion
{
    private const float BounceSeconds = 0.25f;
    private const float ShowSeconds = 1.1f;
    // Short enough that the tally stays clear of the counter row above the planet.
    private const float Rise = 48f;

    public Label? _coinText;
    public Vector2 RestScale = Vector2.One;
    public Vector3 TextRest;

    private float _bounce;
    private float _shown = ShowSeconds;
    private long _sum;

    public long Tally => _sum;

    public float NextChangeIn => _bounce > 0 || (_coinText is not null && _shown < ShowSeconds) ? 0 : float.PositiveInfinity;

    public void Add(int coins)
    {
        _bounce = BounceSeconds;
        _sum = _shown < ShowSeconds * 0.6f ? _sum + coins : coins;
        _shown = 0;
        if (_coinText is not null)
        {
            _coinText.Text = "+" + NumberText.Whole(_sum);
            _coinText.GameObject.SetActive(true);
        }
    }

    public void Advance(float seconds)
    {
        if (_bounce > 0)
        {
            _bounce = MathF.Max(0, _bounce - seconds);
            var k = MathF.Sin(_bounce / BounceSeconds * MathF.PI) * 0.12f;
            GameObject.Scale = RestScale * new Vector2(1 + k, 1 - (k * 0.6f));
        }

        if (_coinText is null || _shown >= ShowSeconds)
        {
            return;
        }

        _shown += seconds;
        var t = MathF.Min(1, _shown / ShowSeconds);
        _coinText.GameObject.LocalPosition = TextRest + new Vector3(0, Rise * t, 0);
        if (_shown >= ShowSeconds)
        {
            _coinText.GameObject.SetActive(false);
        }
    }
}
