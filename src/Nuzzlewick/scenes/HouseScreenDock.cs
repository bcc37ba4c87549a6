using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The shelf along the bottom: the way back to the lobby, the house's name and the gacha above, the eight list
// buttons below. The five item list buttons bob while their list is open.
internal static class HouseScreenDock
{
    public const string LobbyButtonName = "HamLobyBtn";
    public const string GachaButtonName = "GotchaBtn";
    public const string HouseNameName = "HouseName";

    private const float DockY = -515;
    private const float TopRowY = -448;
    private const float ListRowY = -560;
    private const float ListButtonSize = 78;
    private const float ListPitch = 90;
    private const float BobHeight = 12;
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

        IconButton(world, ui, LobbyButtonName, "ui_icon_lobby", -292, TopRowY, 84, "btn_lobby", mgr.HamLobyBtn);
        IconButton(world, ui, GachaButtonName, "ui_icon_gacha", 292, TopRowY, 84, "btn_gacha", mgr.GotchaBtn);
        var name = Ribbon(world, ui, HouseNameName + "Ribbon", HouseNameName, "house_1", TopRowY + 4, new RibbonLook(new Vector2(390, 86), 5, 32, UiKit.Ink));
        mgr._houseNameText = name;

        for (var i = 0; i < ListButtons.Length; i++)
        {
            var (buttonName, icon, caption, kind) = ListButtons[i];
            var x = (i - 3.5f) * ListPitch;
            var tap = Handler(mgr, kind);
            if (kind is HouseItemMenu.Food or HouseItemMenu.House or HouseItemMenu.Hamster)
            {
                ListButton(world, ui, buttonName, icon, caption, x, ListRowY, tap);
                continue;
            }

            // The button rests at its own height inside a holder placed so that every button lines up on the shelf.
            var rest = HamHouseMgr.RestY(kind);
            var holder = world.Create(buttonName + "Holder", ui);
            holder.LocalPosition = new Vector3(x, ListRowY - rest, 0);
            var button = ListButton(world, holder, buttonName, icon, caption, 0, rest, tap);
            var bob = button.AddComponent<Tween>();
            bob.From = new Vector3(0, rest, 0);
            bob.To = new Vector3(0, rest + BobHeight, 0);
            bob.Duration = BobSeconds;
            bob.Style = TweenStyle.PingPong;
            bob.Enabled = false;
            Assign(mgr, kind, bob);
        }
    }

    private static GameObject ListButton(World world, GameObject parent, string name, string icon, string caption, float x, float y, Action tap)
    {
        var button = IconButton(world, parent, name, icon, x, y, ListButtonSize, caption, tap);
        var label = button.FindChild(name + "Caption")!.GetComponent<Label>()!;
        // Eight captions share the shelf's width: each keeps to one line in its own column, smaller when it must.
        label.FontSize = 21;
        label.MaxWidth = ListPitch;
        label.MinFontSize = 12;
        label.MaxLines = 1;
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
