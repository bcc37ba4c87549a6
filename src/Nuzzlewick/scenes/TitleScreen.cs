/*
 * Builds the title screen's object tree under one root and connects it to a TitleTrance component,
 * whose methods serve as the tap handlers and whose fields receive the pages, the quit dialog and
 * the labels. Build runs once through the tree: backdrop, title page, prologue pages, dialog, link
 * notice, white veil and fades. The prologue pages are left inactive while the title page stays
 * active, so the screen opens on the title. The notice and the veil take their depths from
 * Fades.OverlayDepth, which keeps their order fixed relative to each other.
 */
using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// Screen 1: the title page, the three prologue pages a first-time player reads, and the quit dialog.
internal static class TitleScreen
{
    public const string TitleTapName = "TitleTap";
    public const string LinkName = "LinkBtn";
    public const string LinkNoticeName = "LinkFailPop";

    /// <summary>
    /// Pages count from 1, as Build passes them: page 2 is named "Prologue2" and its tap area
    /// "PrologueTap2".
    /// </summary>
    public static string PageName(int page) => "Prologue" + page;

    public static string PageTapName(int page) => "PrologueTap" + page;

    public static void Build(World world)
    {
        UrlOpener.Allow(TitleTrance.LinkAddress);

        var root = world.Create("TitleScreen");
        var backdrop = world.Create("Backdrop", root).AddComponent<SoftBackdrop>();
        backdrop.Top = new SKColor(255, 218, 224);
        backdrop.Bottom = new SKColor(255, 243, 222);

        // The component has to exist before the pages, because its methods are handed to them as
        // tap handlers; its page fields are filled as each builder returns.
        var trance = world.Create("TitleTrance", root).AddComponent<TitleTrance>();
        trance._bg1 = CreateTitlePage(world, root, trance);
        trance._pro1 = CreateProloguePage(world, root, 1, trance.Prolog1);
        trance._pro2 = CreateProloguePage(world, root, 2, trance.Prolog2);
        trance._pro3 = CreateProloguePage(world, root, 3, trance.Prolog3);
        trance._QuitPop = QuitDialog(world, root, trance.QuitYes, trance.QuitNo);
        CreateLinkNotice(world, root);
        CreateIntroVeil(world, root);
        Fades.Create(world, root);
    }

    // Said when the top-right button's address could not be opened; a tap on it, or a moment, closes it.
    private static void CreateLinkNotice(World world, GameObject root)
    {
        var notice = world.Create(nameof(LinkNotice), root).AddComponent<LinkNotice>();
        (notice._pop, _) = Notice(world, root, LinkNoticeName, "link_fail", Fades.OverlayDepth - 2, NoticeLook.Veiled);
        // Comes after _pop is assigned, since the tap is attached to that popup.
        TapToClose(notice._pop, LinkNoticeName, notice.Hide);
    }

    // The logo screen ends in white; the title comes up out of it instead of appearing at once.
    private static void CreateIntroVeil(World world, GameObject root)
    {
        var intro = world.Create("TitleIntro", root);
        // One step above the link notice's depth, so the veil covers it too while fading.
        intro.AddComponent<Panel>().Depth = Fades.OverlayDepth - 1;
        var veil = intro.AddComponent<FadeVeil>();
        veil.Color = SKColors.White;
        veil.FromAlpha = 1;
        veil.ToAlpha = 0;
        veil.Duration = 0.7f;
    }

    private static GameObject CreateTitlePage(World world, GameObject root, TitleTrance trance)
    {
        var page = world.Create("TitlePage", root);
        FullScreenTap(world, page, TitleTapName, trance.Title);
        TitleDecor.Create(world, page);

        trance._title = Picture(world, page, "TitlePicture", "title_en", 0, 300);
        trance._title.GameObject.AddComponent<Pulse>().Amount = 0.015f;

        var tap = Text(world, page, "TapToStart", 0, -305, 46, "click_to_start");
        tap.OutlineColor = SKColors.White;
        tap.OutlineWidth = 6;
        tap.GameObject.AddComponent<Pulse>().Amount = 0.08f;

        // Made with neither key nor text; the label is handed to TitleTrance through _verText.
        trance._verText = Text(world, page, "Version", 0, -612, 24);
        trance._verText.Bold = false;
        trance._verText.Color = Ink.WithAlpha(200);

        var link = Picture(world, page, LinkName, "ui_icon_more", 290, 570);
        link.Size = new Vector2(96, 96);
        link.GameObject.AddComponent<Button>().OnClick = trance.LinkBtn;
        return page;
    }

    /// <summary>
    /// The number picks both assets: 2 gives the picture "prologue_2" and the text key "prologue2".
    /// The text is a child of the panel, so its 0, 0 is relative to the panel, and its 560 width
    /// leaves 80 of the panel's 640 free.
    /// </summary>
    private static void CreatePrologueLayer(World world, GameObject page, int number)
    {
        Picture(world, page, "Picture", "prologue_" + number, 0, 200);
        var panel = Picture(world, page, "TextPanel", "ui_panel", 0, -360);
        panel.Size = new Vector2(640, 300);
        Text(world, panel.GameObject, "Text", 0, 0, 36, "prologue" + number, width: 560);
    }

    private static GameObject CreateProloguePage(World world, GameObject root, int number, Action onTap)
    {
        var page = world.Create(PageName(number), root);
        FullScreenTap(world, page, PageTapName(number), onTap);
        CreatePrologueLayer(world, page, number);

        // The total is written out here, so it must be changed together with the number of pages
        // Build creates.
        Text(world, page, "PageCount", 0, -580, 26, text: number + " / 3").Color = Ink.WithAlpha(190);

        var next = Picture(world, page, "Next", "ui_arrow", 270, -580);
        next.Size = new Vector2(72, 72);
        var arrow = next.GameObject;

        // The arrow is drawn pointing down; a quarter turn points it on to the next page.
        arrow.Rotation = 90;
        arrow.AddComponent<Pulse>().Amount = 0.12f;
        page.SetActive(false);
        return page;
    }

    // A page-wide tap area that keeps its size when pressed.
    private static void FullScreenTap(World world, GameObject page, string name, Action onTap)
    {
        var tap = world.Create(name, page);
        var button = tap.AddComponent<Button>();
        // The object has no picture to take a size from, so the tap area is set from the canvas
        // size.
        button.Size = FadeVeil.CanvasSize;
        button.PressedScale = 1;
        button.OnClick = onTap;
    }
}
