using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Sits on a popup's layer and asks for its sound when the layer itself is shown or hidden: the opening and closing
// sounds of a popup, or the refusal sound of a notice that tells the player no. A layer that goes away with its
// screen, or hides because its parent popup did, stays quiet: its parent's own sound answers.
public sealed class PopSound : Component
{
    public bool refusal;

    protected override void OnEnable()
    {
        if (refusal)
        {
            EftSoundMgr.refuseSound = true;
        }
        else
        {
            EftSoundMgr.popOpenSound = true;
        }
    }

    protected override void OnDisable()
    {
        if (!refusal && !GameObject.ActiveSelf && !GameObject.IsDestroyed)
        {
            EftSoundMgr.popCloseSound = true;
        }
    }
}
