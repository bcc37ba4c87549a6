using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using SkiaSharp;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// What the advert overlay looks like: the pictures of its close button and progress bar, its colours, and the
/// builder that makes the video itself under the overlay (the game supplies it; the platform has no pictures).
/// </summary>
public sealed class AdvertLook
{
    public string CloseSprite { get; set; } = "ui_close";

    public string BarBackSprite { get; set; } = "ui_bar_frame";

    public string BarFillSprite { get; set; } = "ui_bar_fill";

    /// <summary>The colour around and behind the video.</summary>
    public SKColor Backdrop { get; set; } = new(30, 22, 38);

    /// <summary>The colour of the countdown's round plate.</summary>
    public SKColor Chip { get; set; } = new(0, 0, 0, 150);

    /// <summary>Size of the video on the canvas, centred a little above the middle.</summary>
    public Vector2 VideoSize { get; set; } = new(720, 1060);

    /// <summary>
    /// Builds the video's pictures under the given object (centred on the video, sized <see cref="VideoSize"/>);
    /// they play by themselves (animators, tweens) for as long as the overlay lives.
    /// </summary>
    public Action<GameObject>? Content { get; set; }

    /// <summary>Builds what the video shows once it has run to its end, under the given object; optional.</summary>
    public Action<GameObject>? EndCard { get; set; }
}
