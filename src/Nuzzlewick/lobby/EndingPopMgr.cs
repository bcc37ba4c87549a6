using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Lobby;

// The endings: every ending's picture, reached ones in colour and the others dimmed; opening the list counts as
// having seen the new ones, so the lobby's marker goes off.
public sealed class EndingPopMgr : Component
{
    public static bool endingOpenChk;
    public static bool endingCloseChk;

    public GameObject? _endingPop;
    public ScrollView? _scroll;
    public Grid? _grid;
    public Func<GameObject, GameObject>? _entry;

    protected override void Start()
    {
        endingOpenChk = false;
        endingCloseChk = false;
    }

    protected override void Update()
    {
        if (endingOpenChk)
        {
            endingOpenChk = false;
            _endingPop?.SetActive(true);
            Fill();
        }

        if (endingCloseChk)
        {
            endingCloseChk = false;
            _endingPop?.SetActive(false);
        }
    }

    public void EndingPopClose()
    {
        InGameMgr.menuChk = 0;
        _endingPop?.SetActive(false);
    }

    private void Fill()
    {
        if (_grid is null || _entry is null)
        {
            return;
        }

        foreach (var old in _grid.GameObject.Children.ToArray())
        {
            World.Destroy(old);
        }

        var seen = false;
        for (var k = 0; k < GM.End_DB.Count; k++)
        {
            if (!GM.End_DB.TryGetValue(k, out var ending))
            {
                continue;
            }

            var entry = _entry(_grid.GameObject);
            var picture = entry.GetComponentInChildren<Sprite>()!;
            picture.SpriteName = ending.m_nName;
            picture.SizeToPicture();
            picture.Tint = ending.m_nAmount != 0 ? SKColors.White : new SKColor(90, 80, 90);
            var name = entry.GetComponentInChildren<Label>();
            if (name is not null)
            {
                if (ending.m_nAmount != 0)
                {
                    name.Key = ending.m_nName;
                }
                else
                {
                    name.Text = "?";
                }
            }

            if (ending.m_nNew == 1)
            {
                ending.m_nNew = 2;
                seen = true;
            }
        }

        if (seen)
        {
            InGameMgr.newOffChk = true;
            Nuzzlewick.Save.GMDBMgr.saveData = true;
        }

        _grid.Reposition();
        _scroll?.ResetPosition();
    }
}
