using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// A hatched hamster: it waits two seconds where its cell was, then flies like a homing missile to "EarthBtn" and
// pays its coins there. A hamster that never got there pays on the way out, so no hatched hamster is lost.
public sealed class HamMgr : Component, IMotion
{
    public const string TargetName = "EarthBtn";
    private const float WaitSeconds = 2f;

    // Two quarter-turns within this are one rotation: the engine's approximate equality of rotations.
    private const float SameRotationDegrees = 0.162f;

    public GameObject? TargetParent;
    public GameObject? Target;
    public Sprite? _hambody;
    public HamPoolMgr? Nest;
    public int hamVelue;
    public float MoveSpeed = 1f;
    public float RotateSpeed = 1f;
    public float Tracking = 0.5f;
    public float time;
    public bool moveStartChk;
    public float ti;

    private bool _arrived;

    // A hatched hamster waits a moment, then flies every frame until it arrives.
    public float NextChangeIn => moveStartChk ? 0 : MathF.Max(0, WaitSeconds - ti);

    protected override void Start()
    {
        TargetParent = Find(TargetName);
        Target = TargetParent is { Children.Count: > 0 } parent ? parent.Children[0] : TargetParent;
        moveStartChk = false;
        ti = 0;
        time = (float)TimeSinceStart;
    }

    protected override void Update()
    {
        var dt = DeltaTime;
        ti += dt;
        if (ti > WaitSeconds && !moveStartChk)
        {
            moveStartChk = true;
            ti = 0;
        }
        else if (!moveStartChk)
        {
            return;
        }

        var turn = GameObject.Rotation * (MathF.PI / 180f);
        var step = MoveSpeed * dt;
        var p = GameObject.LocalPosition;
        GameObject.LocalPosition = new Vector3(p.X - (MathF.Sin(turn) * step), p.Y + (MathF.Cos(turn) * step), p.Z);

        var now = (float)TimeSinceStart;
        if (Target is null || now - time < Tracking)
        {
            return;
        }

        var d = Target.WorldPosition - GameObject.WorldPosition;
        var aim = (MathF.Atan2(d.Y, d.X) * 57.29578f) - 90f;
        var delta = DeltaAngle(GameObject.Rotation, aim);
        var rotated = GameObject.Rotation + (delta * Math.Clamp(RotateSpeed * dt, 0f, 1f));
        GameObject.Rotation = rotated;
        if (MathF.Abs(DeltaAngle(rotated, aim)) < SameRotationDegrees)
        {
            time = now;
        }
    }

    protected override void OnTouch(TouchArea other)
    {
        if (other.OtherName != TargetName || _arrived)
        {
            return;
        }

        other.GameObject.GetComponent<EarthBurst>()?.Add(hamVelue);
        Arrive();
        if (Nest is { } nest)
        {
            nest.Keep(this);
        }
        else
        {
            World.Destroy(GameObject);
        }
    }

    // A hamster from the nest starts over as a new one does: unpaid, waiting, pointing up.
    public void Hatch()
    {
        _arrived = false;
        moveStartChk = false;
        ti = 0;
        time = (float)TimeSinceStart;
        GameObject.Rotation = 0;
    }

    // A hamster destroyed on the way (the screen left by another path) still counts.
    protected override void OnDestroy()
    {
        if (!_arrived)
        {
            Arrive();
        }
    }

    // Pays every hamster still waiting or flying and takes it off the dish: the lobby calls it before it is left.
    // The nest's hidden hamsters have arrived already.
    public static void ArriveAll(World world)
    {
        foreach (var ham in world.FindComponents<HamMgr>())
        {
            if (!ham._arrived)
            {
                ham.Arrive();
                world.Destroy(ham.GameObject);
            }
        }
    }

    private void Arrive()
    {
        _arrived = true;
        EftSoundMgr.coinSound = true;
        GM.hamCount = Counters.Add(GM.hamCount, 1);
        GM.coinCount = Counters.Add(GM.coinCount, hamVelue);
    }

    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return delta;
    }
}
