using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The kit's small popups: a notice with one line, and a question answered yes or no.
internal static partial class UiKit
{
    // Every yes in the game is pink on the left and every no mint on the right, as on the quit dialog, so a player
    // who learnt one question answers the next without reading.
    public const string YesButton = "ui_btn_pink";
    public const string NoButton = "ui_btn_mint";

    // The notices that tell the player a press was refused: a shortage, a full dish or house, a place taken, a
    // service that did not answer.
    private static readonly HashSet<string> RefusalKeys = new(StringComparer.Ordinal)
    {
        "nocoin", "noruby", "gacha_nomoney", "dish_full", "arlet1", "house_full", "item_here", "item_elsewhere",
        "need_bowl", "bowls_full", "no_video", "not_signed_in", "link_fail", "cloud_save_fail", "cloud_load_fail", "photo_error",
    };

    // A hidden notice: a speech bubble with one localised line, over a veil when the look has one. With onTap the
    // whole bubble is a button (a tap on it closes it); otherwise its owner closes it after a while. Its parts are
    // name + "Dim", "Card" and "Text". The veil only dims: a notice never takes a tap meant for the popup under it,
    // its close button above all. A notice that says no (its key among the refusals) sounds the refusal.
    public static (GameObject Pop, Label Text) Notice(World world, GameObject parent, string name, string key, int depth, NoticeLook look, float y = 0, Action? onTap = null)
    {
        var pop = Layer(world, parent, name, depth, y);
        if (look.Veil > 0)
        {
            DimVeil(world, pop, name + "Dim", look.Veil);
        }

        if (RefusalKeys.Contains(key))
        {
            pop.AddComponent<PopSound>().refusal = true;
        }

        var card = Picture(world, pop, name + "Card", "ui_bubble", 0, 0);
        if (look.Size is { } size)
        {
            card.Size = size;
        }

        var line = Text(world, card.GameObject, name + "Text", 0, look.TextY, 32, key, width: look.TextWidth);
        if (onTap is not null)
        {
            var button = pop.AddComponent<Button>();
            button.Size = card.Size;
            button.OnClick = onTap;
        }

        return (pop, line);
    }

    // Makes a veiled notice's bubble a button that closes it: on the card, above the veil that takes the taps around.
    public static void TapToClose(GameObject notice, string name, Action close)
    {
        var card = notice.FindChild(name + "Card")!;
        var button = card.AddComponent<Button>();
        button.Size = card.GetComponent<Sprite>()!.Size;
        button.OnClick = close;
    }

    // A hidden question on a small card over a veil, with yes and no. Its parts are named after the stem (the
    // question's name unless given): stem + "Dim", "Card", "Text" (or textName), "Yes" and "No".
    public static GameObject Question(World world, GameObject parent, string name, string key, int depth, QuestionLook look, Action onYes, Action onNo, string? stem = null, string? textName = null)
    {
        stem ??= name;
        var pop = Layer(world, parent, name, depth);

        // A question is modal, and the back key answers it "no".
        Modal(pop, onNo);
        pop.AddComponent<PopSound>();
        Veil(world, pop, stem + "Dim", look.Veil);
        var card = Picture(world, pop, stem + "Card", "ui_panel_small", 0, 0).GameObject;
        Text(world, card, textName ?? stem + "Text", 0, look.TextY, look.TextSize, key, width: look.TextWidth);
        Answer(world, card, stem + "Yes", YesButton, "btn_yes", -look.AnswerX, look, onYes);
        Answer(world, card, stem + "No", NoButton, "btn_no", look.AnswerX, look, onNo);
        return pop;
    }

    // A yes or a no stretched to a size, for the questions laid out on their own cards.
    public static GameObject AnswerPill(World world, GameObject parent, string name, bool yes, float x, float y, Vector2 size, Action onTap)
    {
        var button = PillButton(world, parent, name, yes ? YesButton : NoButton, x, y, size, yes ? "btn_yes" : "btn_no", onTap);
        ButtonCaption(button.FindChild(name + "Text")!.GetComponent<Label>()!);
        return button;
    }

    private static void Answer(World world, GameObject card, string name, string sprite, string key, float x, QuestionLook look, Action onTap) =>
        TextButton(world, card, name, sprite, key, new Vector2(x, look.AnswerY), look.AnswerScale, onTap, look.AnswerTextSize, look.AnswerTextY, look.AnswerTextWidth);
}
