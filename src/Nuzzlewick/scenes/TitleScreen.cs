using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// Screen 1: the title page, the three prologue pages a first-time player reads, and the quit dialog.
internal static class TitleScreen
{
    public const string TitleTapName = "TitleTap";
    public const string LinkName = "LinkBtn";
    public const string QuitYesName = "QuitYes";
    public const string QuitNoName = "QuitNo";

    private static readonly SKColor Ink = new(110, 72, 58);

    public static string PageName(int page) => "Prologue" + page;

    public static string PageTapName(int page) => "PrologueTap" + page;

    public static void Build(World world)
    {
        UrlOpener.Allow(TitleTrance.LinkAddress);

        var root = world.Create("TitleScreen");
        var backdrop = world.Create("Backdrop", root).AddComponent<SoftBackdrop>();
        backdrop.Top = new SKColor(255, 218, 224);
        backdrop.Bottom = new SKColor(255, 243, 222);

        var trance = world.Create("TitleTrance", root).AddComponent<TitleTrance>();
        trance._bg1 = CreateTitlePage(world, root, trance);
        trance._pro1 = CreateProloguePage(world, root, 1, trance.Prolog1);
        trance._pro2 = CreateProloguePage(world, root, 2, trance.Prolog2);
        trance._pro3 = CreateProloguePage(world, root, 3, trance.Prolog3);
        trance._QuitPop = QuitDialog.Create(world, root, trance.QuitYes, trance.QuitNo);
        CreateIntroVeil(world, root);
        Fades.Create(world, root);
    }

    // The logo screen ends in white; the title comes up out of it instead of appearing at once.
    private static void CreateIntroVeil(World world, GameObject root)
    {
        var intro = world.Create("TitleIntro", root);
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

        var title = world.Create("TitlePicture", page);
        title.LocalPosition = new Vector3(0, 300, 0);
        trance._title = title.AddComponent<Sprite>();
        trance._title.SpriteName = "title_en";
        title.AddComponent<Pulse>().Amount = 0.015f;

        var tap = world.Create("TapToStart", page);
        tap.LocalPosition = new Vector3(0, -305, 0);
        var tapLabel = tap.AddComponent<Label>();
        tapLabel.Key = "tap_to_start";
        tapLabel.FontSize = 46;
        tapLabel.Color = Ink;
        tapLabel.OutlineColor = SKColors.White;
        tapLabel.OutlineWidth = 6;
        tap.AddComponent<Pulse>().Amount = 0.08f;

        var version = world.Create("Version", page);
        version.LocalPosition = new Vector3(0, -612, 0);
        trance._verText = version.AddComponent<Label>();
        trance._verText.FontSize = 24;
        trance._verText.Bold = false;
        trance._verText.Color = Ink.WithAlpha(200);

        var link = world.Create(LinkName, page);
        link.LocalPosition = new Vector3(290, 570, 0);
        var linkIcon = link.AddComponent<Sprite>();
        linkIcon.SpriteName = "ui_icon_more";
        linkIcon.Size = new Vector2(96, 96);
        link.AddComponent<Button>().OnClick = trance.LinkBtn;
        return page;
    }

    private static void CreatePrologueLayer(World world, GameObject page, int number)
    {
        var picture = world.Create("Picture", page);
        picture.LocalPosition = new Vector3(0, 200, 0);
        picture.AddComponent<Sprite>().SpriteName = "prologue_" + number;

        var panel = world.Create("TextPanel", page);
        panel.LocalPosition = new Vector3(0, -360, 0);
        var panelSprite = panel.AddComponent<Sprite>();
        panelSprite.SpriteName = "ui_panel";
        panelSprite.Size = new Vector2(640, 300);

        var text = world.Create("Text", panel);
        var label = text.AddComponent<Label>();
        label.Key = "prologue" + number;
        label.FontSize = 36;
        label.MaxWidth = 560;
        label.Color = Ink;
    }

    private static GameObject CreateProloguePage(World world, GameObject root, int number, Action onTap)
    {
        var page = world.Create(PageName(number), root);
        FullScreenTap(world, page, PageTapName(number), onTap);
        CreatePrologueLayer(world, page, number);

        var count = world.Create("PageCount", page);
        count.LocalPosition = new Vector3(0, -580, 0);
        var countLabel = count.AddComponent<Label>();
        countLabel.Text = number + " / 3";
        countLabel.FontSize = 26;
        countLabel.Color = Ink.WithAlpha(190);

        var arrow = world.Create("Next", page);
        arrow.LocalPosition = new Vector3(270, -580, 0);
        var arrowSprite = arrow.AddComponent<Sprite>();
        arrowSprite.SpriteName = "ui_arrow";
        arrowSprite.Size = new Vector2(72, 72);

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
        button.Size = FadeVeil.CanvasSize;
        button.PressedScale = 1;
        button.OnClick = onTap;
    }
}
