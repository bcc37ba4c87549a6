using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The ends of the actions and what they pay, the completion of an action that ran out while the house was closed,
// and the finger: drag, drop and tap.
public sealed partial class HouseHamMgr
{
    // The action ends, each paying its kind's need once (a rest pays nothing), and the hamster walks back.
    public void ActionEnd_Wheel() => EndAction(ItemKind.Wheel);

    public void ActionEnd_Toy() => EndAction(ItemKind.Toy);

    public void ActionEnd_Dental() => EndAction(ItemKind.Dental);

    public void ActionEnd_Food() => EndAction(ItemKind.Bowl);

    public void ActionEnd_Funi() => EndAction(ItemKind.Funi);

    private void EndAction(ItemKind kind)
    {
        SetPose(HouseHamPoses.Move);
        if (m_Ham is { } ham && HamCare.IsRunning(ham, kind))
        {
            HamCare.Complete(ham);
            if (Shown)
            {
                ShowResult(ham);
                HamCare.Shown(ham);
            }
        }

        _seatedOn = -1;
        hamSleepMoveChk = true;
    }

    // Bound to the template's animation event; raises the walk back to the start height.
    public void HamSleepMove() => hamSleepMoveChk = true;

    public void DragStart()
    {
        // A busy hamster keeps its place: the gesture still runs, but the hamster does not follow the finger.
        if (_drag is { } drag)
        {
            drag.Follow = !hamActionChk;
        }

        if (!hamActionChk)
        {
            dargStartChk = true;
        }

        hamOriginalPotion = Position;
    }

    public void DragStop()
    {
        if (dargStartChk)
        {
            TouchWhereDropped();
        }

        dargStartChk = false;
        HamHouseMgr.usePanChk = false;
        LightItemUnder(false);
        if (Position.Y > 320 && m_Ham is { } ham)
        {
            MoveTo(new Vector3(ham.m_nPosition_x, ham.m_nPosition_y, 0));
        }

        StorePosition();
    }

    // A gesture broken off (the hamster hidden or its drag switched off) has no drop: it goes back where it began.
    public void DragCancel()
    {
        if (dargStartChk)
        {
            MoveTo(hamOriginalPotion);
        }

        dargStartChk = false;
        HamHouseMgr.usePanChk = false;
        LightItemUnder(false);
    }

    public void OnClick()
    {
        if (HamHouseMgr.itemChk == 99 || m_Ham is not { } ham)
        {
            return;
        }

        HamInfoPopMgr.iconspr = ham.m_nName + "_body3";
        HamInfoPopMgr.nameStr = ham.m_nName;
        HamInfoPopMgr.hamId = ham.m_nID;
        HamInfoPopMgr.infoSetChange = true;
        HamHouseMgr.menuChk2 = 1;
        HamHouseMgr.itemChk = 99;
        GMDBMgr.saveData = true;
    }

    // Pops up the need the finished action raised, and by how much, over the hamster.
    private void ShowResult(HamInfo ham)
    {
        if (_result is not { } line || ItemKinds.Of(HamCare.KindOf(ham)) is not { InfoCaptionKey: { } caption })
        {
            return;
        }

        line.Text = string.Create(CultureInfo.InvariantCulture, $"{Localization.Text(caption)} +{ham.m_nActionGain}");
        line.GameObject.SetActive(true);
        line.GameObject.LocalPosition = new Vector3(0, ResultRise, 0);
        line.GameObject.Scale = new Vector2(0.6f);
        _resultLeft = ResultSeconds;
        Log.Info($"hamster {ham.m_nID}: shows its result, {caption} +{ham.m_nActionGain}");
    }

    // The result grows in with a little bounce, floats up, and goes.
    private void RiseResult(float dt)
    {
        _resultLeft -= dt;
        if (_result is not { } line)
        {
            return;
        }

        if (_resultLeft <= 0)
        {
            line.GameObject.SetActive(false);
            return;
        }

        var t = 1 - (_resultLeft / ResultSeconds);
        var pop = t < 0.15f ? 0.6f + (t / 0.15f * 0.6f) : 1.2f - (MathF.Min(1, (t - 0.15f) / 0.15f) * 0.2f);
        line.GameObject.Scale = new Vector2(pop);
        line.GameObject.LocalPosition = new Vector3(0, ResultRise + (t * 60), 0);
    }
}
