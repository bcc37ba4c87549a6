/*
 * Drives the lobby's Birth and Send controls by pointer and by key on a headless host, and judges
 * them by the shared static GM.cellCount. Each test opens its own LobbyWorld with a chosen set of
 * owned kinds and steps one frame before it sends input. One birth makes a cell for each owned
 * kind, so with one kind owned the counter equals the number of births, and with two it is double.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// Birth keeps birthing while it is held, at about the rate a quick player taps (eight to ten a second), so a full
// dish is a few holds rather than hundreds of clicks; Space presses Birth and Enter presses Send.
public class BirthHoldTests
{
    // A quick player's taps over a second: what a second's hold should come close to.
    private const int QuickTapsPerSecond = 8;

    [Fact]
    public void Holding_birth_for_a_second_births_about_as_many_as_a_second_of_quick_taps()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        lobby.Host.Step();
        var at = lobby.Host.CentreOf("CellBirth");

        // Held down across the whole stepped second; the count is read before the release, so a
        // birth caused by letting go would break the equality below.
        lobby.World.Pointer.Press(at);
        lobby.Host.StepSeconds(1);
        var held = GM.cellCount;
        lobby.World.Pointer.Release(at);
        lobby.Host.Step(2);

        // Between 6 and 11 births pass, which leaves room for the delay before repeating starts
        // and for a rate slightly above the taps.
        Assert.InRange(held, QuickTapsPerSecond - 2, QuickTapsPerSecond + 3);
        Assert.Equal(held, GM.cellCount);
        Assert.Equal(held, lobby.Cells);
    }

    [Fact]
    public void A_short_tap_on_birth_still_births_once_and_a_hold_slid_off_the_button_stops()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        lobby.Host.Step();
        var at = lobby.Host.CentreOf("CellBirth");

        lobby.Host.QuickTapAt(at);
        Assert.Equal(1, GM.cellCount);

        lobby.World.Pointer.Press(at);
        lobby.Host.StepSeconds(0.6f);
        var before = GM.cellCount;
        // The tap left the counter at 1, so anything above that came from the hold.
        Assert.True(before > 1);
        // The pointer stays down while it moves 400 units away, so it is leaving the button that
        // has to end the births, not a release.
        lobby.World.Pointer.MoveTo(at + new Vector2(0, 400));
        lobby.Host.StepSeconds(1);
        Assert.Equal(before, GM.cellCount);
        lobby.World.Pointer.Release(at + new Vector2(0, 400));
        lobby.Host.Step();
        Assert.Equal(before, GM.cellCount);
    }

    [Fact]
    public void Space_births_once_a_press_and_keeps_birthing_while_held()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0, 1));
        lobby.Host.Step();

        lobby.Host.PressKey(InputKey.Space);
        lobby.Host.Step();
        Assert.Equal(2, GM.cellCount);

        lobby.Host.HoldKey(InputKey.Space, true);
        lobby.Host.StepSeconds(1);
        lobby.Host.HoldKey(InputKey.Space, false);
        lobby.Host.Step(30);
        // The single press took the first 2, and each birth adds two cells, so the held second
        // must add 12 to 22.
        Assert.InRange(GM.cellCount - 2, 2 * (QuickTapsPerSecond - 2), 2 * (QuickTapsPerSecond + 3));
    }

    [Fact]
    public void Enter_sends_the_dish_and_neither_key_works_under_a_popup()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        lobby.Host.Step();
        lobby.Tap("SettingBtn");
        lobby.Host.StepSeconds(0.5f);
        lobby.Host.PressKey(InputKey.Space);
        lobby.Host.PressKey(InputKey.Enter);
        Assert.Equal(0, GM.cellCount);
        lobby.Host.Back();
        lobby.Host.StepSeconds(0.5f);

        lobby.Host.PressKey(InputKey.Space);
        Assert.Equal(1, GM.cellCount);
        lobby.Host.PressKey(InputKey.Enter);
        // Long enough for the cell to hatch, yet inside the hamster's wait, so it is still there
        // to be counted.
        lobby.Host.StepSeconds(1);
        Assert.Equal(0, GM.cellCount);
        Assert.Single(lobby.Hamsters);
    }
}
