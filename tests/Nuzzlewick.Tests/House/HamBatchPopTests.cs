using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The stats panel of the hamster list's use popup, and taking the picked hamster out of the house from it.
public sealed class HamBatchPopTests : IDisposable
{
    private const int Wheel = 15;

    private readonly HamWorld _w = new();

    public void Dispose() => _w.Dispose();

    // What the tap on a hamster entry of the list does (the list is the house's), and the house showing the popup.
    private void Pick(int id)
    {
        HamHouseMgr.itemId = id;
        HamHouseMgr.itemType = 9;
        HamBatchPopMgr.infoSetChange = true;
        _w.Mgr._hamUsePop!.SetActive(true);
        _w.Host.Step();
    }

    [Theory]
    [InlineData(100, "MAX", 1f)]
    [InlineData(40, "40 / 100", 0.4f)]
    public void A_need_shows_its_level_value_and_bar(int cheer, string text, float bar)
    {
        (GM.Ham_DB[5].m_ncheer_lv, GM.Ham_DB[5].m_ncheer_num) = (3, cheer);

        Pick(5);

        var panel = _w.Batch;
        Assert.True(panel._infoPop!.ActiveInHierarchy);
        Assert.Equal((5, "3", text), (panel.hamId, panel._cheerLv!.Text, panel._cheerNum!.Text));
        Assert.Equal(bar, panel._cheerbar!.Value, 3);
        Assert.Equal("ham6_idle", panel.icon!.SpriteName);
        Assert.Equal(GM.Ham_DB[5].m_nsatiety + " / 100", panel._satietyNum!.Text);
        Assert.Contains(_w.Texts, t => t == text);
    }

    [Theory]
    [InlineData(6, "MAX")]
    [InlineData(3, "3")]
    public void The_level_reads_max_from_six_on(int level, string shown)
    {
        GM.Ham_DB[5].m_nlv = level;

        Pick(5);

        Assert.Equal(shown, _w.Batch._lv!.Text);
    }

    [Fact]
    public void The_remove_button_stands_clear_of_the_use_popups_own_buttons_and_inside_its_card()
    {
        Pick(5);

        var remove = Rect(HouseHamPopups.BatchRemoveName);
        foreach (var name in new[] { HouseItemPopups.HamPlaceName, "HamUseHere", "HamUseElsewhere", HouseItemPopups.HamUseName + "Close" })
        {
            var other = Rect(name);
            var apart = remove.Max.X <= other.Min.X || other.Max.X <= remove.Min.X || remove.Max.Y <= other.Min.Y || other.Max.Y <= remove.Min.Y;
            Assert.True(apart, $"the remove button {remove} overlaps {name} {other}");
        }

        var card = Rect(HouseItemPopups.HamUseName + "Card");
        Assert.True(remove.Min.X >= card.Min.X && remove.Max.X <= card.Max.X && remove.Min.Y >= card.Min.Y && remove.Max.Y <= card.Max.Y);
    }

    // Where a button or picture is drawn on the canvas.
    private (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Rect(string name)
    {
        var go = _w.World.Roots.Select(r => r.Name == name ? r : r.FindChild(name)).First(g => g is not null)!;
        var size = go.GetComponent<Platform.Ui.Sprite>()!.Size * go.WorldPlacement.Scale;
        return (go.WorldPosition - (size / 2), go.WorldPosition + (size / 2));
    }

    [Fact]
    public void A_hamster_running_on_a_wheel_is_taken_out_at_once_and_frees_the_wheel()
    {
        var ham = _w.PlaceHam(5, -150, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        HamHouseMgr.inHouseHamNum = 1;
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        _w.Host.StepSeconds(5);
        var left = ham.m_Ham!.m_nTime;
        Pick(5);

        _w.Tap(HouseHamPopups.BatchRemoveName);

        Assert.DoesNotContain(ham, HamHouseMgr.batch_Hamster);
        Assert.True(ham.GameObject.IsDestroyed);
        Assert.Equal((0, 0, Wheel), (ham.m_Ham.m_nHouse, HamHouseMgr.inHouseHamNum, ham.m_Ham.m_nBatchitem));
        Assert.InRange(ham.m_Ham.m_nTime, left - 0.1f, left);
        Assert.False(_w.Batch._infoPop!.ActiveSelf);

        // The house is not rebuilt: the same wheel stands there, free, no longer spinning and open to touches.
        _w.Host.Step(2);
        Assert.False(wheel.GameObject.IsDestroyed);
        Assert.False(wheel.wheelBatchChk || wheel.wheelTimerStartChk);
        Assert.Equal("idle", HamWorld.Spin(wheel));

        // Placed again later, once the use popup over the room is closed, it runs on the wheel again and resumes
        // the time it had left.
        _w.Tap(HouseItemPopups.HamUseName + "Close");
        var again = _w.PlaceHam(5, -150, 60);
        _w.Host.Step();
        _w.DragOnto(again, wheel);
        Assert.True(again.wheel_actionStartChk && wheel.wheelBatchChk);
        Assert.Equal("spin", HamWorld.Spin(wheel));
        Assert.InRange(again.m_Ham!.m_nTime, left - 0.5f, left);
    }
}
