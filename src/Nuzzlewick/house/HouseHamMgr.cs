using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// A hamster placed in a house.
public sealed class HouseHamMgr : Component
{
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
}
