using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// The fade of a screen: the FadeEffect object and its four overlay templates, each a veil over the whole canvas
// that animates by itself once shown and draws above everything else of the screen.
internal static class Fades
{
    public const int OverlayDepth = 1000;

    // The white fade-out starts a second after its request and is fully white just before the page changes at 2 s.
    private const float WhiteOutSeconds = 0.9f;
    private const float WhiteInSeconds = 0.8f;
    private const float BlackSeconds = 0.5f;

    public static FadeEffect Create(World world, GameObject uiRoot)
    {
        var fade = world.Create("FadeEffect", uiRoot).AddComponent<FadeEffect>();
        fade._uiRoot = uiRoot;
        fade._fadeoutBlack = parent => Overlay(world, parent, "FadeOutBlack", SKColors.Black, 0, 1, BlackSeconds);
        fade._fadeinBlack = parent => Overlay(world, parent, "FadeInBlack", SKColors.Black, 1, 0, BlackSeconds);
        fade._fadeoutWhite = parent => Overlay(world, parent, "FadeOutWhite", SKColors.White, 0, 1, WhiteOutSeconds);
        fade._fadeinWhite = parent => Overlay(world, parent, "FadeInWhite", SKColors.White, 1, 0, WhiteInSeconds);
        return fade;
    }

    // A template is made hidden; FadeEffect shows it, and showing it starts its animation.
    private static FadeVeil Overlay(World world, GameObject parent, string name, SKColor color, float from, float to, float seconds)
    {
        var go = world.Create(name, parent);
        go.SetActive(false);
        go.AddComponent<Panel>().Depth = OverlayDepth;
        var veil = go.AddComponent<FadeVeil>();
        veil.Color = color;
        veil.FromAlpha = from;
        veil.ToAlpha = to;
        veil.Duration = seconds;
        return veil;
    }
}
