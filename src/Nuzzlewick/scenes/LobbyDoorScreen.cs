/*
 * Builds a plain screen under one root: a gradient backdrop, the first house's room, a pulsing
 * hamster and an outlined lobby caption, with the fades added last. No button is made or handler
 * bound here; the behaviour comes from the LobbyDoor component on the root.
 */
using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// Screen 2 until the lobby exists: the door of the lobby, with a hamster waiting in front of it.
internal static class LobbyDoorScreen
{
    public static void Build(World world)
    {
        var root = world.Create("LobbyDoorScreen");
        var backdrop = world.Create("Backdrop", root).AddComponent<SoftBackdrop>();
        backdrop.Top = new SKColor(214, 236, 255);
        backdrop.Bottom = new SKColor(236, 250, 226);
        root.AddComponent<LobbyDoor>();

        var room = world.Create("Room", root);
        room.AddComponent<Sprite>().SpriteName = "bg_house_1";

        var ham = world.Create("Greeter", root);
        // Positions are offsets from the root with y growing upwards, so the hamster stands below
        // the middle and the caption, at -520, below the hamster.
        ham.LocalPosition = new Vector3(0, -260, 0);
        ham.Scale = new Vector2(1.4f);
        ham.AddComponent<Sprite>().SpriteName = "ham1_idle";
        ham.AddComponent<Pulse>().Amount = 0.04f;

        var label = world.Create("LobbyLabel", root);
        label.LocalPosition = new Vector3(0, -520, 0);
        var text = label.AddComponent<Label>();
        text.Key = "btn_lobby";
        text.FontSize = 48;
        text.Color = new SKColor(110, 72, 58);
        text.OutlineColor = SKColors.White;
        text.OutlineWidth = 6;

        Fades.Create(world, root);
    }
}
