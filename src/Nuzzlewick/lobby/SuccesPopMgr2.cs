using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// Dresses the ruby cell's purchase success popup with both hamsters just unlocked.
public sealed class SuccesPopMgr2 : Component
{
    public static bool chk;

    public Sprite? icon1;
    public Sprite? icon2;

    protected override void Update()
    {
        if (chk)
        {
            chk = false;
            ImageChange();
        }
    }

    public void ImageChange()
    {
        SuccesPopMgr.Dress(icon1, CellPopMgr.resultID1);
        SuccesPopMgr.Dress(icon2, CellPopMgr.resultID2);
    }
}
