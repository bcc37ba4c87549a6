using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// A hamster placed in a house: starts an action when the player drags it onto an item, counts the action down in
// real time, pays it out at its end and sends the hamster back to its start height. Contacts, action ends and the
// finger live in the other HouseHamMgr files.
public sealed partial class HouseHamMgr : Component
{
    public const float StartHeight = 420;
    public const float HeavyMass = 1000;
    public const float LightMass = 0.00001f;

    public HamInfo? m_Ham;
    public GameObject? _hamObj;

    // The 28 part pictures of the shared template, named for the hamster's number when it is placed.
    public Sprite? _body;
    public Sprite? _eye;
    public Sprite? _ear;
    public Sprite? _foot1;
    public Sprite? _foot2;
    public Sprite? _foot3;
    public Sprite? _tail;
    public Sprite? _body_eat;
    public Sprite? _eye_eat1;
    public Sprite? _eye_eat2;
    public Sprite? _ear_eat1;
    public Sprite? _ear_eat2;
    public Sprite? _hand_eat1;
    public Sprite? _hand_eat2;
    public Sprite? _foot_eat1;
    public Sprite? _foot_eat2;
    public Sprite? _check_eat1;
    public Sprite? _check_eat2;
    public Sprite? _sleep;
    public Sprite? _toy_body1;
    public Sprite? _toy_body2;
    public Sprite? _toy_ear;
    public Sprite? _toy_eye1;
    public Sprite? _toy_eye2;
    public Sprite? _toy_hand1;
    public Sprite? _toy_hand2;
    public Sprite? _toy_foot1;
    public Sprite? _toy_foot2;

    // The template's animation controller, physics body, contact area and drag, wired when it is built.
    public Animator? _animator;
    public Body? _physics;
    public TouchArea? _contact;
    public Drag? _drag;

    public bool dargStartChk;
    public Vector3 hamOriginalPotion;
    public Vector3 BowlPotion;
    public Vector3 ToyPotion;
    public Vector3 WheelPotion;
    public Vector3 DentalPotion;
    public Vector3 FuniPotion;
    public bool hamActionChk;
    public bool hamSleepMoveChk;
    public bool eat_actionStartChk;
    public bool wheel_actionStartChk;
    public bool toy_actionStartChk;
    public bool dental_actionStartChk;
    public bool funi_actionStartChk;
    public int actionObjId;
    public int healthExp;
    public int cheerExp;
    public int theethExp;
    public int reduceActionPoint;
    public float timeAccle = 1f;

    // Frames after a drop during which a contact still counts as the player's doing.
    private int _dropGrace;

    // Whether a touch of an item was heard during the current drag.
    private bool _touchedThisDrag;

    // True while the hamster is in or on the item of its action, which is then the only item its timer is shown on.
    public bool OnItem => eat_actionStartChk || wheel_actionStartChk || toy_actionStartChk || dental_actionStartChk || funi_actionStartChk;

    // Free: not busy, not held by the finger and not about to walk back; such a hamster may wander.
    public bool IsFree => !hamActionChk && !dargStartChk && !hamSleepMoveChk;

    public void SetInfo(HamInfo ham) => m_Ham = ham;

    // Shows or hides the object in the shown house: its drawing and its touch area only, never the object itself,
    // so its own per-frame step keeps counting while another house is shown.
    public void ShowInHouse(bool on)
    {
        if (GameObject.GetComponent<Panel>() is { } panel)
        {
            panel.Visible = on;
        }

        if (GameObject.GetComponent<TouchArea>() is { } area)
        {
            area.Enabled = on;
        }
    }

    protected override void Start()
    {
        hamSleepMoveChk = false;
        timeAccle = 1f;
        CompleteOnStart();
    }

    protected override void Update() => Step(DeltaTime);

    // One frame of the hamster's timers, rest move and drag, in that order.
    internal void Step(float dt)
    {
        var ham = m_Ham;
        if (ham is null)
        {
            return;
        }

        if (ham.m_nSleep == 1)
        {
            ham.m_nTime -= dt;

            // Only the item the hamster is in or on shows its time: a wheel it left long ago may serve another.
            if (OnItem)
            {
                MirrorTimer(ham.m_nTime);
            }

            if (ham.m_nTime < 0)
            {
                ham.m_nTime = 0;
                ham.m_nSleep = 0;
            }
        }

        if (CountDown(ref eat_actionStartChk, dt))
        {
            ActionEnd_Food();
        }

        if (CountDown(ref wheel_actionStartChk, dt))
        {
            ActionEnd_Wheel();
        }

        if (CountDown(ref toy_actionStartChk, dt))
        {
            ActionEnd_Toy();
        }

        if (CountDown(ref dental_actionStartChk, dt))
        {
            ActionEnd_Dental();
        }

        if (funi_actionStartChk && ham.m_nTime > 0)
        {
            ham.m_nTime -= dt * timeAccle;
            if (ham.m_nTime <= 0)
            {
                ham.m_nTime = 0;
                funi_actionStartChk = false;
                foreach (var item in HamHouseMgr.batch_Items)
                {
                    if (item.objId == actionObjId)
                    {
                        item.funiBatchChk = false;
                    }
                }

                ActionEnd_Funi();
            }
        }

        if (hamSleepMoveChk)
        {
            RestMove();
        }

        if (dargStartChk)
        {
            HamHouseMgr.usePanChk = true;
            KeepInHouse();
        }
        else if (_dropGrace > 0)
        {
            _dropGrace--;
        }
    }

    // Sets the five animation parameters of a pose at once.
    public void SetPose(string pose)
    {
        if (_animator is not { } animator)
        {
            return;
        }

        animator.SetBool(HouseHamPoses.Sleep, pose == HouseHamPoses.Sleep);
        animator.SetBool(HouseHamPoses.Eat, pose == HouseHamPoses.Eat);
        animator.SetBool(HouseHamPoses.Toy, pose == HouseHamPoses.Toy);
        animator.SetBool(HouseHamPoses.Move, pose == HouseHamPoses.Move);
        animator.SetBool(HouseHamPoses.Run, pose == HouseHamPoses.Run);
    }

    // One frame of a running action; true when its time has just run out and it is to be paid.
    private bool CountDown(ref bool running, float dt)
    {
        if (!running || m_Ham is not { } ham)
        {
            return false;
        }

        ham.m_nTime -= dt;
        MirrorTimer(ham.m_nTime);
        if (ham.m_nTime >= 0)
        {
            return false;
        }

        ham.m_nTime = 0;
        running = false;
        return true;
    }

    private void MirrorTimer(float time)
    {
        if (GM.item_DB.TryGetValue(actionObjId, out var item))
        {
            item.m_nTimer = time;
        }
    }

    private void RestMove()
    {
        SetPose(HouseHamPoses.Sleep);
        hamActionChk = false;
        hamSleepMoveChk = false;
        MoveTo(new Vector3(Rng.Range(-71, 290), StartHeight, 0));
        StorePosition();
        InGameMgr.menuChk = LobbyMenu.None;
        SetMass(LightMass);
        GMDBMgr.saveData = true;
    }

    // Held inside the house while the finger drags it; the drag's own limit does the same while it follows.
    private void KeepInHouse()
    {
        if (_hamObj is not { } go)
        {
            return;
        }

        var p = go.LocalPosition;
        var kept = Limit(new Vector2(p.X, p.Y));
        if (kept.X != p.X || kept.Y != p.Y)
        {
            go.LocalPosition = new Vector3(kept, 0);
        }
    }

    internal static Vector2 Limit(Vector2 p) => new(Math.Clamp(p.X, -340, 340), Math.Clamp(p.Y, -40, 480));

    internal void MoveTo(Vector3 local)
    {
        if (_hamObj is { } go)
        {
            go.LocalPosition = local;
        }
    }

    internal Vector3 Position => _hamObj?.LocalPosition ?? Vector3.Zero;

    private void StorePosition()
    {
        if (m_Ham is { } ham)
        {
            var p = Position;
            ham.m_nPosition_x = (int)p.X;
            ham.m_nPosition_y = (int)p.Y;
        }
    }

    internal void SetMass(float mass)
    {
        if (_physics is { } body)
        {
            body.Mass = mass;
        }
    }

    internal float Mass => _physics?.Mass ?? LightMass;
}
