using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Lobby;

// The flying hamsters' nest: a hamster that has arrived waits here, hidden, for the next cell to hatch, so that a
// busy dish does not make and drop its hamsters by the thousand, each living just long enough to age in memory.
public sealed class HamPoolMgr : Component
{
    private readonly Stack<HamMgr> _spare = new();

    // A hidden hamster of an earlier hatch, made ready to hatch again, or a new one cloned by make.
    public HamMgr Take(Func<GameObject, HamMgr> make)
    {
        while (_spare.TryPop(out var ham))
        {
            if (!ham.GameObject.IsDestroyed)
            {
                ham.Hatch();
                ham.GameObject.SetAsLastSibling();
                return ham;
            }
        }

        var fresh = make(GameObject);
        fresh.Nest = this;
        return fresh;
    }

    public void Keep(HamMgr ham)
    {
        ham.GameObject.SetActive(false);
        _spare.Push(ham);
    }
}
