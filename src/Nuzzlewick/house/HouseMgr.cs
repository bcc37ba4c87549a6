using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The background of the shown house. Both pictures show the house's room: bg2 stands still behind, and bg1 over it
// settles in from slightly smaller when the player moves house, so the new room arrives softly with no gap at the
// edges.
public sealed class HouseMgr : Component
{
    public static bool bgChangeChk;

    private const float SettleSeconds = 0.3f;
    private const float SettleFrom = 0.94f;

    public Sprite? bg1;
    public Sprite? bg2;

    private float _settle = -1;

    protected override void Start()
    {
        bgChangeChk = false;
        ShowRoom();
    }

    protected override void Update()
    {
        if (bgChangeChk)
        {
            bgChangeChk = false;
            ShowRoom();
            _settle = 0;
        }

        if (_settle >= 0 && bg1 is not null)
        {
            _settle = MathF.Min(1, _settle + (DeltaTime / SettleSeconds));
            var eased = 1 - ((1 - _settle) * (1 - _settle));
            bg1.GameObject.Scale = new System.Numerics.Vector2(SettleFrom + ((1 - SettleFrom) * eased));
            if (_settle >= 1)
            {
                _settle = -1;
            }
        }
    }

    private const string RoomPrefix = "bg_house_";

    public static string RoomName(int house) => RoomPrefix + house.ToString(CultureInfo.InvariantCulture);

    private void ShowRoom()
    {
        var name = RoomName(Math.Clamp(GM.houseNum, 1, SavedRange.Houses));

        // The room left is given back: a room is as large as the screen, and only one is ever shown.
        if (bg1 is not null && bg1.SpriteName != name && bg1.SpriteName.StartsWith(RoomPrefix, StringComparison.Ordinal))
        {
            World.Atlas?.Release(bg1.SpriteName);
        }

        if (bg1 is not null)
        {
            bg1.SpriteName = name;
        }

        if (bg2 is not null)
        {
            bg2.SpriteName = name;
        }
    }
}
