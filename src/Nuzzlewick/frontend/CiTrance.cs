using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Frontend;

// Runs the logo screen: a white fade-out after 2.5 s and the switch to the title after 5 s, each exactly once
// however long a frame lasts. The switch also waits for the saved progress to be on the records.
public sealed class CiTrance : Component
{
    public const float FadeAt = 2.5f;
    public const float SwitchAt = 5.0f;

    public float timer;
    public float timer2;
    public bool start_fade;
    public bool start2_fade;

    private bool _heldReported;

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
