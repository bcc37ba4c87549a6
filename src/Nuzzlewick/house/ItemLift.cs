/*
 * Poses an item's picture and shadow relative to the rest values read once in Start, so repeated
 * lifts never add up. ItemObjScript calls PickUp when a drag begins and Drop when it ends; PickUp
 * poses at once, while Drop only starts the clock that Update plays out.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// The feel of moving a placed item: picked up it rises a little and grows, its shadow spreading under it; dropped
// it settles with a small squash.
public sealed class ItemLift : Component
{
    private const float Rise = 14;
    private const float LiftScale = 1.08f;
    private const float SettleSeconds = 0.3f;

    public GameObject? Picture;
    public GameObject? Shadow;

    private Vector3 _restAt;
    private Vector2 _restScale = Vector2.One;
    private Vector2 _shadowScale = Vector2.One;
    private bool _lifted;
    /// <summary>
    /// Seconds since the drop, or below 0 when nothing is settling.
    /// </summary>
    private float _settle = -1;

    public bool IsLifted => _lifted;

    protected override void Start()
    {
        if (Picture is not null)
        {
            _restAt = Picture.LocalPosition;
            _restScale = Picture.Scale;
        }

        if (Shadow is not null)
        {
            _shadowScale = Shadow.Scale;
        }
    }

    public void PickUp()
    {
        _lifted = true;
        // Stops a settle still running, which would otherwise overwrite the lifted pose in the
        // next Update.
        _settle = -1;
        Pose(Rise, LiftScale, new Vector2(1.15f, 1.15f), 0.55f);
    }

    public void Drop()
    {
        if (!_lifted)
        {
            return;
        }

        _lifted = false;
        _settle = 0;
    }

    protected override void Update()
    {
        if (_settle < 0)
        {
            return;
        }

        _settle += DeltaTime;
        var t = Math.Clamp(_settle / SettleSeconds, 0, 1);

        // Down first, then a squash that springs back to rest.
        var rise = Rise * MathF.Max(0, 1 - (t * 3));
        // At 0.05 seconds t is about 0.17, so the rise is 7 and there is no squash; at 0.15
        // seconds the rise is 0 and the squash about 0.057, on its way to 0.08.
        var squash = t < 0.33f ? 0 : MathF.Sin((t - 0.33f) / 0.67f * MathF.PI) * 0.08f;
        Pose(rise, 1, new Vector2(1 + squash, 1 - squash), 1);
        if (t >= 1)
        {
            _settle = -1;
            Pose(0, 1, Vector2.One, 1);
        }
    }

    private void Pose(float rise, float scale, Vector2 stretch, float shadowAlpha)
    {
        if (Picture is not null)
        {
            Picture.LocalPosition = _restAt + new Vector3(0, rise, 0);
            // Scale and stretch multiply, so a lifted picture is 1.08 × 1.15, about 1.24 times its
            // rest size.
            Picture.Scale = _restScale * scale * stretch;
        }

        if (Shadow is not null)
        {
            // The spread is a switch, not a ramp: it ends once the rise reaches 0, a third into
            // the settle.
            Shadow.Scale = _shadowScale * (rise > 0 ? 1.15f : 1f);
            if (Shadow.GetComponent<Sprite>() is { } sprite)
            {
                sprite.Alpha = shadowAlpha;
            }
        }
    }
}
