using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The shelf along the bottom: the way back to the lobby, the house's name and the gacha above, the eight list
// buttons below in two rows of four. The five item list buttons bob while their list is open.
internal static class HouseScreenDock
{
    public const string LobbyButtonName = "HamLobyBtn";
    public const string GachaButtonName = "GotchaBtn";
    public const string HouseNameName = "HouseName";

    private const float DockY = -515;
    private const float TopRowY = -448;
    // Each list button is a pill with its icon at the left end and its caption beside it, so a caption has more
    // than the width of an icon to itself and reads at a comfortable size in every language.
    private const float FirstListRowY = -541;
    private const float ListRowPitch = 62;
    private const float ListColumnPitch = 178;
    private static readonly Vector2 ListButtonSize = new(172, 58);
    private const float ListIconSize = 52;
    private const float ListIconX = -62;
    private const float ListCaptionX = 25;
    private const float ListCaptionWidth = 122;
    private const float BobHeight = 6;
    private const float CornerCaptionWidth = 120;
    private const float BobSeconds = 0.34f;

    // The list buttons from left to right: name, icon, caption; the item kinds carry their list code.
    private static readonly (string Name, string Icon, string Caption, int Kind)[] ListButtons =
    {
        ("FuniBtn", "ui_icon_funi", "inv_funi", HouseItemMenu.Furniture),
        ("WheelBtn", "ui_icon_wheel", "inv_wheel", HouseItemMenu.Wheel),
        ("BowlBtn", "ui_icon_bowl", "inv_bowl", HouseItemMenu.Bowl),
        ("FoodBtn", "ui_icon_food", "inv_food", HouseItemMenu.Food),
        ("ToyBtn", "ui_icon_toy", "inv_toy", HouseItemMenu.Toy),
        ("DantalBtn", "ui_icon_dental", "inv_dental", HouseItemMenu.Dental),
        ("HouseBtn", "ui_icon_houses", "inv_house", HouseItemMenu.House),
        ("HamBtn", "ui_icon_hamster", "inv_ham", HouseItemMenu.Hamster),
    };

    public static void Create(World world, GameObject ui, HamHouseMgr mgr)
    {
        var dock = Picture(world, ui, "HouseDock", HouseUiPainter.Dock, 0, DockY);
        dock.Size = new Vector2(720, 250);

        // The shelf itself takes the taps that miss its buttons, so they never reach the room under it.
        dock.GameObject.AddComponent<Button>().PressedScale = 1;

        // The corner captions are narrow enough to keep clear of the window's edge.
        IconButton(world, ui, LobbyButtonName, "ui_icon_lobby", -292, TopRowY, 84, "btn_lobby", mgr.HamLobyBtn)
            .FindChild(LobbyButtonName + "Caption")!.GetComponent<Label>()!.MaxWidth = CornerCaptionWidth;
        IconButton(world, ui, GachaButtonName, "ui_icon_gacha", 292, TopRowY, 84, "btn_gacha", mgr.GotchaBtn)
            .FindChild(GachaButtonName + "Caption")!.GetComponent<Label>()!.MaxWidth = CornerCaptionWidth;
        var name = Ribbon(world, ui, HouseNameName + "Ribbon", HouseNameName, "house_1", TopRowY + 4, new RibbonLook(new Vector2(390, 86), 5, 32, UiKit.Ink));
        mgr._houseNameText = name;

        for (var i = 0; i < ListButtons.Length; i++)
        {
            var (buttonName, icon, caption, kind) = ListButtons[i];
            var x = ((i % 4) - 1.5f) * ListColumnPitch;
            var y = FirstListRowY - ((i / 4) * ListRowPitch);
            var tap = Handler(mgr, kind);
            if (kind is HouseItemMenu.Food or HouseItemMenu.House or HouseItemMenu.Hamster)
            {
                ListButton(world, ui, buttonName, Pills[i], icon, caption, x, y, tap);
                continue;
            }

            // The button rests at its own height inside a holder placed so that every button lines up on the shelf.
            var rest = HamHouseMgr.RestY(kind);
            var holder = world.Create(buttonName + "Holder", ui);
            holder.LocalPosition = new Vector3(x, y - rest, 0);
            var button = ListButton(world, holder, buttonName, Pills[i], icon, caption, 0, rest, tap);
            var bob = button.AddComponent<Tween>();
            bob.From = new Vector3(0, rest, 0);
            bob.To = new Vector3(0, rest + BobHeight, 0);
            bob.Duration = BobSeconds;
            bob.Style = TweenStyle.PingPong;
            bob.Enabled = false;
            Assign(mgr, kind, bob);
        }
    }

    // The pills' colours follow the icons' own, left to right.
    private static readonly string[] Pills =
    {
        "ui_btn_peach", "ui_btn_mint", "ui_btn_blue", "ui_btn_yellow", "ui_btn_pink", "ui_btn_lilac", "ui_btn_mint", "ui_btn_peach",
    };

    private static GameObject ListButton(World world, GameObject parent, string name, string pill, string icon, string caption, float x, float y, Action tap)
    {
        var button = world.Create(name, parent);
        button.LocalPosition = new Vector3(x, y, 0);
        var back = button.AddComponent<Sprite>();
        back.SpriteName = pill;
        back.Size = ListButtonSize;
        button.AddComponent<Button>().OnClick = tap;
        Picture(world, button, name + "Icon", icon, ListIconX, 0).Size = new Vector2(ListIconSize);

        // Shrinks on one line first; a caption still too wide goes on two lines rather than below a readable size.
        var label = ButtonCaption(Text(world, button, name + "Caption", ListCaptionX, 1, 24, caption, width: ListCaptionWidth));
        label.ShrinkToFit = true;
        label.MinFontSize = 18;
        label.MaxHeight = ListButtonSize.Y - 4;
        label.MaxLines = 2;
        return button;
    }

    private static Action Handler(HamHouseMgr mgr, int kind) => kind switch
    {
        HouseItemMenu.Furniture => mgr.FuniBtn,
        HouseItemMenu.Wheel => mgr.WheelBtn,
        HouseItemMenu.Bowl => mgr.BowlBtn,
        HouseItemMenu.Food => mgr.FoodBtn,
        HouseItemMenu.Toy => mgr.ToyBtn,
        HouseItemMenu.Dental => mgr.DantalBtn,
        HouseItemMenu.House => mgr.HouseBtn,
        _ => mgr.HamBtn,
    };

    private static void Assign(HamHouseMgr mgr, int kind, Tween bob)
    {
        switch (kind)
        {
            case HouseItemMenu.Furniture:
                mgr._funiBtn = bob;
                break;
            case HouseItemMenu.Wheel:
                mgr._wheelBtn = bob;
                break;
            case HouseItemMenu.Bowl:
                mgr._bowlBtn = bob;
                break;
            case HouseItemMenu.Toy:
                mgr._toyBtn = bob;
                break;
            default:
                mgr._dentalBtn = bob;
                break;
        }
    }
}
