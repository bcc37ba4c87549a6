/*
 * Update serves the static chk request by dressing icon1 from CellPopMgr.resultID1, so that number
 * must be set before the flag is served.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// Dresses the coin cell's purchase success popup with the hamster just unlocked.
public sealed class SuccesPopMgr : Component
{
    public static bool chk;

    public Sprite? icon1;

    protected override void Update()
    {
        if (chk)
        {
            chk = false;
            ImageChange();
        }
    }

    public void ImageChange() => Dress(icon1, CellPopMgr.resultID1);

    /// <summary>
    /// SuccesPopMgr2 uses this too. A null icon is skipped; hamster number 3 gets the picture
    /// ham3_idle at 1.3 scale.
    /// </summary>
    internal static void Dress(Sprite? icon, int hamsterNumber)
    {
        if (icon is null)
        {
            return;
        }

        icon.SpriteName = "ham" + hamsterNumber + "_idle";
        icon.SizeToPicture();
        icon.GameObject.Scale = new Vector2(1.3f, 1.3f);
    }
}
