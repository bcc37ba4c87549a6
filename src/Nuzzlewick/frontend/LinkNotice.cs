using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Frontend;

// Shows its notice for a while when a link the player pressed could not be opened (no browser, no mail program, no
// opener at all), so that the press does not seem to have done nothing.
public sealed class LinkNotice : Component
{
    public const float ShowSeconds = 2.5f;

    public GameObject? _pop;

    protected override void Update()
    {
        if (!UrlOpener.TryTakeFailure(out _))
        {
            return;
        }

        _pop?.SetActive(true);
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }

    public void Hide() => _pop?.SetActive(false);
}
