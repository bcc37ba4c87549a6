using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The lobby's hint bubble, above the album and the endings, and the planet's button that asks it for the tally.
//   LockedHint LobbyHints.Create(World world, GameObject root)
// builds it under the lobby's root, hidden; call it after the dish, which places the planet.
internal static class LobbyHints
{
    public const string HintName = "LockedHintPop";
    public const int Depth = 330;

    public static LockedHint Create(World world, GameObject root)
    {
        var hint = world.Create(nameof(LockedHint), root).AddComponent<LockedHint>();

        // A bubble with no veil and no button: it never takes a tap from the popup under it.
        (hint._pop, var text) = Notice(world, root, HintName, "album_locked_friend", Depth, NoticeLook.Bubble, LockedHint.ListY);
        hint._text = text;
        hint._card = hint._pop.FindChild(HintName + "Card");

        // The longest hints (French, Russian) take three lines; past that they shrink rather than leave the bubble.
        text.ShrinkToFit = true;
        text.MinFontSize = 22;
        text.MaxHeight = 150;

        // The planet answers a press: hamsters land there, so it tells how many have and what they lead to. Its
        // squash on an arrival owns its scale, so a press gives it no pressed look of its own.
        if (root.FindChild(HamMgr.TargetName) is { } planet)
        {
            var button = planet.AddComponent<Button>();
            button.PressedScale = 1;
            button.OnClick = hint.GlobeBtn;
        }

        return hint;
    }
}
