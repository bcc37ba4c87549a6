using System.Numerics;
using Nuzzlewick.Art;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// How a ribbon title is dressed: the ribbon's size (null keeps the picture's), where its text sits, how large it
// is, and the colour of its outline. The title keeps inside the ribbon's band, shrinking and then wrapping as
// long translations need.
internal sealed record RibbonLook(Vector2? Size, float TextY, float TextSize, SKColor Outline)
{
    // A margin at each rounded end of the band, in picture pixels, that titles keep clear of.
    public const float BandEndMargin = 10;

    // How far a title may shrink on one line before it wraps instead.
    private const float SmallestTextScale = 0.6f;

    // The collection and settings popups: the painted ribbon with a rose-outlined title.
    public static readonly RibbonLook Collection = new(null, 8, 38, UiKit.RibbonRose);

    // The shop: the painted ribbon with a large title.
    public static readonly RibbonLook Shop = new(null, 8, 50, UiKit.Ink);

    // The house's name over its room.
    public static readonly RibbonLook House = new(new Vector2(420, 96), 6, 34, UiKit.Ink);

    // The lobby's popups: a flat ribbon a little narrower than the card.
    public static RibbonLook Lobby(float cardWidth) => new(new Vector2(MathF.Min(420, cardWidth - 40), 96), 6, 36, UiKit.Ink);

    // The ribbon as drawn: its own size, or the picture's.
    public Vector2 DrawnSize => Size ?? new Vector2(UiKitPainter.RibbonSize.Width, UiKitPainter.RibbonSize.Height);

    public float MinTextSize => TextSize * SmallestTextScale;

    // The box a title, outline included, stays inside: the band less its end margins, and as tall as the band
    // reaches both above and below the title's centre.
    public Vector2 TitleArea
    {
        get
        {
            var (width, bottom, top) = Band;
            var reach = MathF.Min(top - TextY, TextY - bottom);
            return new Vector2(width - (2 * BandEndMargin * Scale.X), 2 * MathF.Max(0, reach));
        }
    }

    // The band in the ribbon's own units (origin at its centre, y up): its width and its lower and upper edges.
    public (float Width, float Bottom, float Top) Band
    {
        get
        {
            var band = UiKitPainter.RibbonBand;
            var middle = UiKitPainter.RibbonSize.Height / 2f;
            return (band.Width * Scale.X, (middle - band.Bottom) * Scale.Y, (middle - band.Top) * Scale.Y);
        }
    }

    private Vector2 Scale => DrawnSize / new Vector2(UiKitPainter.RibbonSize.Width, UiKitPainter.RibbonSize.Height);
}

// How a popup is dressed. Y places the whole popup and CardY the card inside it; a card that takes taps keeps them
// from what is behind it, otherwise a veil of that opacity does (0 for neither). The title's object is named after
// the ribbon's in the collection popups and after the popup's in the others.
internal sealed record PopupLook(
    string Card,
    Vector2? CardSize,
    float Y,
    float CardY,
    bool CardTakesTaps,
    float Veil,
    RibbonLook? Ribbon,
    float RibbonY,
    Vector2 CloseAt,
    Vector2? CloseSize,
    bool TitleNamedAfterRibbon)
{
    // The album, the endings and the settings: the tall card, somewhat low so the lobby's top buttons stay free.
    public static readonly PopupLook Collection = new("ui_panel", null, 0, -60, true, 0, RibbonLook.Collection, 420, new Vector2(272, 398), null, true);

    // A page opened over one of those: the same card over a veil.
    public static readonly PopupLook Page = Collection with { CardTakesTaps = false, Veil = 0.3f };

    // The contact card: a small page without a ribbon.
    public static readonly PopupLook SmallPage = Page with { Card = "ui_panel_small", Ribbon = null, CloseAt = new Vector2(222, 152) };

    // The shop: the tall card under the lobby's dimming panel, as low as the collection's so that it clears the top
    // buttons' captions and covers the birth and send buttons whole.
    public static readonly PopupLook Shop = new("ui_panel", null, -60, 0, false, 0, RibbonLook.Shop, 400, new Vector2(262, 360), null, false);

    // The lobby's popups: a card stretched to size at height y, the ribbon on its top edge, a smaller cross.
    public static PopupLook Lobby(string card, Vector2 size, float y, Vector2 closeAt = default) =>
        new(card, size, y, 0, true, 0, RibbonLook.Lobby(size.X), (size.Y / 2) - 8, closeAt, new Vector2(76, 76), false);
}

// How a notice is dressed: the veil behind it (0 for none), the bubble's size (null keeps the picture's), and where
// its line sits and how wide it may run.
internal sealed record NoticeLook(float Veil, Vector2? Size, float TextY, float TextWidth)
{
    // The lobby's speech bubbles over the dish.
    public static readonly NoticeLook Bubble = new(0, new Vector2(520, 190), 14, 440);

    // A result over a popup, on a light veil.
    public static readonly NoticeLook Veiled = new(0.25f, null, 8, 380);
}

// How a question is dressed: its veil, its line, and where its two answers sit and how they are captioned.
internal sealed record QuestionLook(
    float Veil,
    float TextY,
    float TextSize,
    float TextWidth,
    float AnswerX,
    float AnswerY,
    float AnswerScale,
    float AnswerTextY,
    float AnswerTextSize,
    float AnswerTextWidth)
{
    // A question asked inside a popup.
    public static readonly QuestionLook Small = new(0.35f, 60, 32, 440, 120, -100, 0.68f, 4, 40, 260);

    // The quit dialog: darker and larger, as it stands over a whole screen.
    public static readonly QuestionLook Quit = new(0.45f, 70, 36, 500, 130, -90, 0.72f, 0, 46, 0);
}
