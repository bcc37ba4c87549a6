using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// A result popup replaces the card it answers: while any of the results shows, the card under it is not drawn
// (and so takes no taps), though it stays open, so what closes it and the menu state are as they were.
public sealed class ResultCover : Component, IAnimated
{
    public GameObject? Under;
    public GameObject?[] Results = Array.Empty<GameObject?>();

    public void Advance(float seconds)
    {
        if (Under?.GetComponent<Panel>() is not { } panel)
        {
            return;
        }

        var covered = false;
        foreach (var result in Results)
        {
            covered |= result is { ActiveSelf: true };
        }

        panel.Visible = !covered;
    }
}
