/*
 * Checks the card that greets a returning player by playing two games in turn on one store folder.
 * ReturnAfter sets up a house, shuts that game down and opens a lobby on the same folder with the
 * clock moved by a chosen span, and the tests then read what the lobby shows. The game's records
 * are static, so the first game must be shut down and its store closed before the second starts.
 * The caller owns the returned lobby and disposes of it.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.House;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// The welcome-back card: what happened while the game was closed, read from the records around the start's
// catch-up, shown once in the lobby.
public sealed class WelcomeBackTests
{
    /// <summary>
    /// Key in item_DB of the item the runner is dropped on; its m_nValue is also the gain the card
    /// reports.
    /// </summary>
    private const int Wheel = 15;

    // A game left with a hamster running on a wheel, one asleep and the shop's free reward resting, then started
    // again after the given time.
    private static (LobbyWorld Lobby, HamInfo Runner, HamInfo Sleeper) ReturnAfter(TimeSpan away)
    {
        // Leaves the free reward with 100 still to rest, which an hour away uses up, so the card
        // can say that it waits.
        var first = new HamWorld(() => GM.adsResetCount = 100);
        var runner = first.PlaceHam(3, -250, 60);
        (runner.m_Ham!.m_nAmount, runner.m_Ham.m_nhealth_lv) = (1, 5);
        // Asleep with 600 left on the timer, so the hour's catch-up wakes it.
        var sleeper = first.PlaceHam(5, 150, 60);
        (sleeper.m_Ham!.m_nAmount, sleeper.m_Ham.m_nSleep, sleeper.m_Ham.m_nTime) = (1, 1, 600);
        var wheel = first.PlaceItem(Wheel, 100, 250);
        (GM.item_DB[Wheel].m_nAmount, GM.item_DB[Wheel].m_nPotion_x, GM.item_DB[Wheel].m_nPotion_y) = (1, 100, 250);
        first.Host.Step();
        first.DragOnto(runner, wheel);
        first.Host.Step(2);
        // Guards the set-up: had the drag missed the wheel, the card would have no gain to report
        // and the test would fail far from the cause.
        Assert.True(HamCare.IsRunning(runner.m_Ham));

        var folder = first.House.Game.StoreFolder;
        // Counted from the first game's own clock rather than the machine's, so the time away is
        // exactly the span asked for.
        var at = first.World.Clock.UtcNow + away;
        // Shutdown comes before Close so that what it saves still reaches the store the next game
        // reads.
        first.World.Shutdown();
        GameStore.Close();
        var lobby = new LobbyWorld(storeFolder: folder, startAt: at);
        // Looked up after the second start, so the tests see the records that game loaded and
        // caught up, not those held by the first game.
        return (lobby, GM.Ham_DB[3], GM.Ham_DB[5]);
    }

    [Fact]
    public void After_an_hour_away_the_lobby_says_what_each_hamster_did_and_that_the_reward_waits_once()
    {
        var (lobby, runner, sleeper) = ReturnAfter(TimeSpan.FromHours(1));
        using (lobby)
        {
            var texts = lobby.Host.ShownTexts;
            Assert.True(lobby.Showing(LobbyWelcome.PopName));
            // The duration is formatted first, as 1 hour and 0 minutes, and then placed in the
            // sentence.
            Assert.Contains(string.Format(Localization.Text("welcome_away"), string.Format(Localization.Text("time_hm"), 1, 0)), texts);
            Assert.Contains($"{Localization.Text(runner.m_nName)}: {Localization.Text("stat1")} +{GM.item_DB[Wheel].m_nValue}", texts);
            Assert.Contains(string.Format(Localization.Text("welcome_woke"), Localization.Text(sleeper.m_nName)), texts);
            Assert.Contains(Localization.Text("welcome_reward"), texts);

            lobby.Host.Tap(LobbyWelcome.OkName);
            lobby.Host.Step();
            Assert.False(lobby.Showing(LobbyWelcome.PopName));

            // The card told; the records were the catch-up's, and the lobby shown again shows no card.
            lobby.World.LoadScreenNow(3);
            // Goes to the house and back, so the lobby is built a second time within the same run.
            lobby.Host.Step(2);
            lobby.World.LoadScreenNow(2);
            lobby.Host.Step(2);
            Assert.False(lobby.Showing(LobbyWelcome.PopName));
        }
    }

    /// <summary>
    /// 30 seconds falls short of a minute, and -600 starts the second game ten minutes before the
    /// first one ended.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(-600)]
    public void Less_than_a_minute_away_or_a_clock_moved_back_brings_no_card(int seconds)
    {
        var (lobby, _, _) = ReturnAfter(TimeSpan.FromSeconds(seconds));
        using (lobby)
        {
            Assert.False(lobby.Showing(LobbyWelcome.PopName));
        }
    }

    [Fact]
    public void The_back_key_closes_the_card_without_asking_to_quit()
    {
        var (lobby, _, _) = ReturnAfter(TimeSpan.FromHours(2));
        using (lobby)
        {
            Assert.True(lobby.Showing(LobbyWelcome.PopName));
            lobby.Host.Back();
            lobby.Host.Step();

            Assert.False(lobby.Showing(LobbyWelcome.PopName));
            // One press of Back must be used up by the card; if it also reached the lobby, the
            // quit question would be open here.
            Assert.False(lobby.Showing(UiKit.QuitPopName));
        }
    }
}
