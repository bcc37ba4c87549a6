using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Lays a full-screen fade over the screen on request: it clones one of four overlay templates, each of which
// animates by itself, and keeps at most the overlays of the latest fade alive.
public sealed class FadeEffect : Component
{
    public static bool fadeOut_black;
    public static bool fadeIn_black;
    public static bool fadeOut_white;
    public static bool fadeIn_white;

    // The same white fade-out without its wait, for a screen the player skips.
    public static bool fadeOut_whiteNow;

    // The white fade-out shows its overlay this long after the request.
    public const float WhiteOutDelay = 1f;

    public Func<GameObject, FadeVeil>? _fadeoutBlack;
    public Func<GameObject, FadeVeil>? _fadeinBlack;
    public Func<GameObject, FadeVeil>? _fadeoutWhite;
    public Func<GameObject, FadeVeil>? _fadeinWhite;
    public GameObject? _uiRoot;

    public List<GameObject> FbObj = new();

    // Requests left from the previous screen are dropped.
    protected override void Start()
    {
        fadeOut_black = false;
        fadeIn_black = false;
        fadeOut_white = false;
        fadeIn_white = false;
        fadeOut_whiteNow = false;
    }

    // One request a frame, the first raised in this order; the others wait for later frames.
    protected override void Update()
    {
        if (fadeOut_black)
        {
            fadeOut_black = false;
            FadeOutB1();
        }
        else if (fadeIn_black)
        {
            fadeIn_black = false;
            FadeInB1();
        }
        else if (fadeOut_white)
        {
            fadeOut_white = false;
            FadeOutW1();
        }
        else if (fadeIn_white)
        {
            fadeIn_white = false;
            FadeInW1();
        }
        else if (fadeOut_whiteNow)
        {
            fadeOut_whiteNow = false;
            ClearOverlays();
            FadeOutWhite();
        }
    }

    public void FadeOutB1()
    {
        ClearOverlays();
        FadeOutBlack();
    }

    public void FadeInB1()
    {
        ClearOverlays();
        FadeInBlack();
    }

    // The white fade-out shows its overlay a second after the request.
    public void FadeOutW1()
    {
        ClearOverlays();
        Invoke(FadeOutWhite, WhiteOutDelay);
    }

    public void FadeInW1()
    {
        ClearOverlays();
        FadeInWhite();
    }

    public void FadeOutBlack() => CreateOverlay(_fadeoutBlack);

    public void FadeInBlack() => CreateOverlay(_fadeinBlack);

    public void FadeOutWhite() => CreateOverlay(_fadeoutWhite);

    public void FadeInWhite() => CreateOverlay(_fadeinWhite);

    private void ClearOverlays()
    {
        foreach (var overlay in FbObj)
        {
            if (!overlay.IsDestroyed)
            {
                World.Destroy(overlay);
            }
        }

        FbObj.Clear();
    }

    private void CreateOverlay(Func<GameObject, FadeVeil>? template)
    {
        if (template is null)
        {
            return;
        }

        var overlay = template(_uiRoot ?? GameObject).GameObject;
        overlay.SetActive(true);
        FbObj.Add(overlay);
    }
}
