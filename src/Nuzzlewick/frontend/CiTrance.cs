using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Frontend;

// Runs the logo screen: a white fade-out after 2.5 s and the switch to the title after 5 s, each exactly once
// however long a frame lasts. A click or a key before the fade skips the wait: the veil comes at once and the title
// follows when it has had its time. The switch also waits for the saved progress to be on the records.
public sealed class CiTrance : Component, IMotion
{
    public const float FadeAt = 2.5f;
    public const float SwitchAt = 5.0f;

    public float timer;
    public float timer2;
    public bool start_fade;
    public bool start2_fade;

    private bool _heldReported;

    // The logo stands still until its fade; then the veil moves and the switch waits on the saved progress.
    public float NextChangeIn => start_fade ? float.PositiveInfinity : !start2_fade ? FadeAt - timer2 : MathF.Max(0, SwitchAt - timer);

    protected override void Start()
    {
        timer = 0;
        timer2 = 0;
        start_fade = false;
        start2_fade = false;
    }

    protected override void Update()
    {
        if (start_fade)
        {
            return;
        }

        timer += DeltaTime;
        if (!start2_fade && (World.Pointer.Pressed || World.KeyPressed))
        {
            // The veil the fade request would show a second later, and the switch when it would have followed.
            start2_fade = true;
            timer2 = FadeAt;
            timer = MathF.Max(timer, FadeAt + FadeEffect.WhiteOutDelay);
            FadeEffect.fadeOut_whiteNow = true;
        }

        if (!start2_fade)
        {
            timer2 += DeltaTime;
            if (timer2 > FadeAt)
            {
                start2_fade = true;
                FadeEffect.fadeOut_white = true;
            }
        }

        if (timer > SwitchAt)
        {
            // The title reads the saved progress (first run or not), so it must not open before that is loaded.
            if (!Startup.IsReady)
            {
                if (!_heldReported)
                {
                    _heldReported = true;
                    Log.Warn("the saved progress is not loaded after 5 s; the title waits for it");
                }

                return;
            }

            timer = 0;
            World.LoadScreen(1);
            start_fade = true;
        }
    }
}
