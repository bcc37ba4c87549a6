using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// A line under a collection popup's title that keeps its goal current while the popup shows: a purchase, an
// arrival or a change of language shows at once. The text is made again only when what it is made from changed.
public sealed class CollectionGoalLine : Component
{
    public Label? Line;
    public Func<string> Goal = () => "";
    public Func<(long, long)> State = () => (0, 0);

    private (long, long, int)? _shown;

    protected override void Update()
    {
        var state = State();
        var now = (state.Item1, state.Item2, Localization.Version);
        if (Line is null || _shown == now)
        {
            return;
        }

        _shown = now;
        Line.Text = Goal();
    }
}
