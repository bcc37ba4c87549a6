/*
 * Builds the quit question as one hidden object and returns it; the caller keeps it and shows it
 * by activating it. Veil, card and answers all hang below that object, so one switch shows or
 * hides the lot. The answers only run the callbacks passed in, so hiding the dialog again is up to
 * those.
 */
using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// The quit dialog: a dimmed screen that takes every tap, a card asking whether to leave, and yes and no.
internal static class QuitDialog
{
    public static GameObject Create(World world, GameObject root, Action onYes, Action onNo)
    {
        var pop = world.Create("QuitPop", root);
        pop.AddComponent<Panel>().Depth = 500;

        var dim = world.Create("QuitDim", pop);
        var veil = dim.AddComponent<FadeVeil>();
        // Equal start and end values hold the veil at one darkness instead of fading it.
        veil.FromAlpha = 0.45f;
        veil.ToAlpha = 0.45f;
        // Has no click action: it covers the canvas only to take taps meant for what lies behind.
        // The pressed scale of 1 keeps the veil from changing size under a finger.
        var blocker = dim.AddComponent<Button>();
        blocker.Size = FadeVeil.CanvasSize;
        blocker.PressedScale = 1;

        var card = world.Create("QuitCard", pop);
        var cardSprite = card.AddComponent<Sprite>();
        cardSprite.SpriteName = "ui_panel_small";

        var question = world.Create("QuitQuestion", card);
        question.LocalPosition = new Vector3(0, 70, 0);
        var label = question.AddComponent<Label>();
        label.Key = "quit_question";
        label.FontSize = 36;
        label.MaxWidth = 500;
        label.Color = new SKColor(110, 72, 58);

        CreateAnswer(world, card, TitleScreen.QuitYesName, "ui_btn_pink", "btn_yes", -130, onYes);
        CreateAnswer(world, card, TitleScreen.QuitNoName, "ui_btn_mint", "btn_no", 130, onNo);
        pop.SetActive(false);
        return pop;
    }

    private static void CreateAnswer(World world, GameObject card, string name, string sprite, string key, float x, Action onTap)
    {
        var answer = world.Create(name, card);
        answer.LocalPosition = new Vector3(x, -90, 0);
        // The caption is a child of this button, so it shrinks too: size 46 shows at about 33.
        answer.Scale = new Vector2(0.72f);
        answer.AddComponent<Sprite>().SpriteName = sprite;
        answer.AddComponent<Button>().OnClick = onTap;

        var text = world.Create(name + "Text", answer);
        var label = text.AddComponent<Label>();
        label.Key = key;
        label.FontSize = 46;
        label.Color = SKColors.White;
        label.OutlineColor = new SKColor(120, 80, 70);
        label.OutlineWidth = 4;
    }
}
