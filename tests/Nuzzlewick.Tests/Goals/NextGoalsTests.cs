/*
 * Plays the lobby's level-up, album and ending popups and reads the goal texts from the drawn
 * frame. Each test prepares GM in the callback given to LobbyWorld, taps its way to a popup, and
 * fetches a label through Drawn or DrawnItem, which also demand that it is shown exactly once. The
 * level-up tests go on to the coins paid, the size of a newborn cell, the animation and the sound,
 * so that the promise on screen is checked against what happens.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Frontend;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Goals;

// The goals the lobby shows a player next: what a cell level-up gives before it is paid for and the new level
// after, the album's tally, and the hamster count the next ending waits for. Read from what the frames drew.
public class NextGoalsTests
{
    /// <summary>
    /// The newborn size is 1 plus the whole hundreds of the new level: level 99 gives 1, level 100
    /// gives 2, 151 gives 2 and 2000 gives 1 + 20 = 21. The cases stand on both sides of a step,
    /// where the preview changes from naming a later level to announcing the growth now.
    /// </summary>
    [Theory]
    [InlineData(1, "At Lv. 100 its new cells grow to size ×2.", "Lv. 2", 1)]
    [InlineData(98, "At Lv. 100 its new cells grow to size ×2.", "Lv. 99", 1)]
    [InlineData(99, "This level makes its new cells grow to size ×2!", "Lv. 100", 2)]
    [InlineData(150, "At Lv. 200 its new cells grow to size ×3.", "Lv. 151", 2)]
    [InlineData(1999, "This level makes its new cells grow to size ×21!", "Lv. 2,000", 21)]
    public void A_level_up_says_what_it_gives_before_the_price_is_paid_and_shows_the_new_level_after(int level, string preview, string after, float newborn)
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.Cell_DB[0].m_nlv = level;
            GM.coinCount = int.MaxValue;
        });
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.LevelUpName(0));

        Assert.Equal(preview, Drawn(lobby, "LevelUpGain"));
        // Taken before the purchase, because the tap changes the static count.
        var coins = GM.coinCount;
        lobby.Tap("CellLevelUpBtn");

        // The record in GM already holds the new level by now, so the price is worked out from a
        // fresh record with the old one.
        Assert.Equal(coins - CellMgr.LevelUpCost(new CellInfo { m_nValue = GM.Cell_DB[0].m_nValue, m_nlv = level }), GM.coinCount);
        Assert.Equal(after, Drawn(lobby, "LevelUpDoneLevel"));
        Assert.Equal(after, Drawn(lobby, "HaveLevel"));

        // The promise is what the dish does: a cell born after the level-up has the size the question named.
        lobby.Host.StepSeconds(1.6f);
        lobby.Tap(LobbyCellShopClose);
        // The size is read from the only cell batch in the lobby; Single fails if there is none or
        // more than one.
        lobby.Birth();
        // The cell's idle breath swells it a little either way of that size.
        Assert.InRange(lobby.World.FindComponents<CellBatchMgr>().Single().GameObject.Scale.X, newborn * 0.85f, newborn * 1.15f);
    }

    /// <summary>
    /// Samples the label's scale frame by frame to see the shape of the motion: small at first,
    /// above full size at some point, and at rest in the end.
    /// </summary>
    [Fact]
    public void The_new_level_springs_in_past_its_size_and_settles_to_the_fanfare()
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.coinCount = 1000;
            GM.soundOnChk = true;
        });
        // The recording output must be in place before the purchase, or the fanfare would be
        // played unheard.
        var audio = Listen(lobby);
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.LevelUpName(0));
        lobby.Host.TapAt(lobby.Host.CentreOf("CellLevelUpBtn"));

        var scales = new List<float>();
        for (var frame = 0; frame < 50; frame++)
        {
            lobby.Host.Step();
            // One sample per frame, 50 in all. DrawnItem throws if the label is not drawn, so it
            // must also stay visible throughout.
            scales.Add(DrawnItem(lobby, "LevelUpDoneLevel").World.Scale.X);
        }

        Assert.True(scales[0] < 0.6f, $"the level starts at {scales[0]}, not small");
        Assert.True(scales.Max() > 1.15f, $"the level peaks at {scales.Max()}, never past its size");
        // The last sample has to equal 1 to two decimals; a spring still swinging at the fiftieth
        // frame fails.
        Assert.Equal(1f, scales[^1], 2);
        Assert.Contains("levelup", audio.OneShots.Select(c => c.Name));
        // The ordinary "get" sound must not be heard along with the fanfare, or in place of it.
        Assert.DoesNotContain("get", audio.OneShots.Select(c => c.Name));
    }

    // The lobby's effects player, heard through an output that remembers what it was asked to play.
    private static SilentAudioOutput Listen(LobbyWorld lobby)
    {
        var audio = new SilentAudioOutput();
        // Uses the player the lobby already has and creates one only if there is none; a second
        // one would make SingleOrDefault throw.
        var effects = lobby.World.FindComponents<EftSoundMgr>().SingleOrDefault()
            ?? lobby.World.Create("EftSoundMgr").AddComponent<EftSoundMgr>();
        effects.Output = audio;
        // The clips are given by name so that a test can tell from the recorded list which sound
        // was played.
        effects._getEft = FrontWorld.Clip("get");
        effects._levelupEft = FrontWorld.Clip("levelup");
        effects._hitEft = FrontWorld.Clip("hit");
        effects._setEft = FrontWorld.Clip("set");
        lobby.Host.Step();
        return audio;
    }

    /// <summary>
    /// The last case takes a hamster out of the data and expects 49, which shows that the total is
    /// counted from the data and is not a fixed 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, false, "Collected 1 / 50")]
    [InlineData(new[] { 0, 1, 4 }, false, "Collected 3 / 50")]
    [InlineData(new[] { 0, 1 }, true, "Collected 2 / 49")]
    public void The_album_counts_the_owned_hamsters_over_every_hamster_of_the_data(int[] owned, bool lastRemoved, string expected)
    {
        using var lobby = new LobbyWorld(() =>
        {
            foreach (var ham in GM.Ham_DB.Values)
            {
                // Each record is set, owned or not, so amounts already in the data cannot add to
                // the tally.
                ham.m_nAmount = owned.Contains(ham.m_nID) ? 1 : 0;
            }

            if (lastRemoved)
            {
                // The key is the count less one, which is the last entry as the ids run from 0: 49
                // of 50.
                GM.Ham_DB.Remove(GM.Ham_DB.Count - 1);
            }
        });
        lobby.Tap("AlbumBtn");
        lobby.Host.Step();

        Assert.Equal(expected, Drawn(lobby, "AlbumCount"));
    }

    [Fact]
    public void The_album_tally_follows_a_hamster_met_while_it_is_open()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        lobby.Tap("AlbumBtn");
        lobby.Host.Step();
        var before = Drawn(lobby, "AlbumCount");

        // The amount is flipped, not set to 1, so the tally changes whether or not hamster 7 was
        // owned before. The album stays open and gets one frame to notice.
        GM.Ham_DB[7].m_nAmount = GM.Ham_DB[7].m_nAmount == 1 ? 0 : 1;
        lobby.Host.Step();

        Assert.NotEqual(before, Drawn(lobby, "AlbumCount"));
    }

    /// <summary>
    /// The count stands between two targets in the first four cases, and the line names the upper
    /// one. Two million lies past the last target, so no ending is left to name.
    /// </summary>
    [Theory]
    [InlineData(300, "Values-en", "Next ending: 300 / 500 hamsters")]
    [InlineData(2500, "Values-en", "Next ending: 2,500 / 5,000 hamsters")]
    [InlineData(2500, "Values-fr", "Prochaine fin : 2\u00A0500 / 5\u00A0000 hamsters")]
    [InlineData(2500, "Values-de", "Nächstes Ende: 2.500 / 5.000 Hamster")]
    [InlineData(2_000_000, "Values-en", "Every ending reached!")]
    public void The_endings_show_the_next_locked_ending_with_its_target(int arrived, string language, string expected)
    {
        using var lobby = new LobbyWorld(() =>
        {
            GM.hamCount = arrived;
            GM.cellCount = 0;
        });
        try
        {
            Localization.SetLanguage(language);
            lobby.Tap("EndBtn");
            lobby.Host.Step();

            // The lobby's scan has marked every ending the count reaches; the line names the first one it does not.
            Assert.Equal(expected, Drawn(lobby, "EndingNext"));
            // The list holds the reached endings and, last, the locked one the line names.
            var reached = GM.End_DB.Values.Count(e => e.m_nValue <= arrived);
            // A target equal to the count is reached. With nothing left locked this adds 0, and
            // the list then holds the reached endings alone.
            var locked = GM.End_DB.Values.Any(e => e.m_nValue > arrived) ? 1 : 0;
            Assert.Equal(reached + locked, EndingPopMgr.EndingList.Count);
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }
    }

    private const string LobbyCellShopClose = "CellPopClose";

    private static string Drawn(LobbyWorld lobby, string name) => DrawnItem(lobby, name).Name;

    /// <summary>
    /// Single throws when the text is not drawn or is drawn twice, so reading a label is also a
    /// check that it is on screen once.
    /// </summary>
    private static DrawItem DrawnItem(LobbyWorld lobby, string name) =>
        lobby.Host.Shown.Single(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == name);
}
