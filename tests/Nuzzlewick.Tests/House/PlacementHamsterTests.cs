/*
 * Plays the placing of a hamster through the house screen and checks that the records, the placed
 * objects and the counter agree afterwards. Each test builds its world with HouseWith, which
 * writes the records in the callback given to HouseWorld, then calls Choose, which goes by pointer
 * from the list to the use popup and presses its button. Tests for a hamster other than 20 set its
 * amount between those two calls, so that it is owned by the time it is chosen. Results are read
 * from GM.Ham_DB, from the static lists and ids of HamHouseMgr, and from the scene.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Placing a hamster from the hamster list: seven to a house, the notices that refuse one, and the placed hamster
// made from its own template or from the shared one with its part pictures named for it.
public class PlacementHamsterTests
{
    // The house holds `already` hamsters (ids 0 up); the hamster to place is id 20, owned and not placed.
    private static HouseWorld HouseWith(int already, int house = 1) => new(() =>
    {
        GM.houseNum = house;
        for (var id = 0; id < already; id++)
        {
            // The x positions run 50 apart from -200, so eight hamsters (ids 0 to 7) end at 150
            // and all start at different places.
            HouseWorld.PlaceHam(id, house, -200 + (id * 50));
        }

        // Owned only: its house stays 0, so it is not counted among those already in the house.
        GM.Ham_DB[20].m_nAmount = 1;
    });

    // Chooses the hamster in the list and presses the use popup's button, whichever of its three the popup shows.
    private static void Choose(HouseWorld h, int id)
    {
        if (h.House.btnChk != HouseItemMenu.Hamster)
        {
            h.Tap("HamBtn");
        }

        // Found by the record's id rather than by place in the list; Single fails the test if no
        // entry, or more than one, carries that id.
        var entry = h.Entries.Single(e => e.GetComponent<ItemScript_Ham>()!.m_Item!.m_nID == id);
        // The tap goes through the pointer, so the entry has to be brought into view first.
        h.ScrollTo(entry);
        h.TapAt(entry);
        h.Host.Step();
        // Confirms that the tap landed on the intended hamster before anything is placed.
        Assert.Equal(id, HamHouseMgr.itemId);
        // Single throws unless exactly one of the three buttons shows, so this also proves that
        // the popup opened.
        var use = new[] { HouseItemPopups.HamPlaceName, "HamUseHere", "HamUseElsewhere" }.Single(h.Showing);
        h.Tap(use);
        h.Host.Step();
    }

    [Fact]
    public void The_seventh_hamster_moves_in_at_the_top_of_the_floor()
    {
        using var h = HouseWith(6);
        Assert.Equal("6 / 7", h.House._houseHamNum!.Text);
        Choose(h, 20);
        h.Host.Step();

        var ham = GM.Ham_DB[20];
        Assert.Equal(1, ham.m_nHouse);
        Assert.Equal(HamHouseMgr.HamStartY, ham.m_nPosition_y);
        // The test does not know the x in advance: it checks the range here, then compares the
        // placed object with the stored value.
        Assert.InRange(ham.m_nPosition_x, HamHouseMgr.HamStartMinX, HamHouseMgr.HamStartMaxX);
        var placed = h.Hamsters.Single(p => p.m_Ham == ham);
        // Put down at the start height, from where it drops to its floor row.
        Assert.Equal(ham.m_nPosition_x, placed.GameObject.LocalPosition.X);
        // The record keeps the start height while the object may already be falling, hence a range
        // for the object and an exact value for the record.
        Assert.InRange(placed.GameObject.LocalPosition.Y, HouseHamLife.FloorY(ham.m_nID), HamHouseMgr.HamStartY);
        Assert.True(HouseWorld.Drawn(placed));
        Assert.Contains(placed, HamHouseMgr.batch_Hamster);
        Assert.Equal("7 / 7", h.House._houseHamNum.Text);
        Assert.True(h.Showing(HouseItemPopups.SuccessName));
        Assert.False(h.Showing(HouseScreenNotices.HouseFullName));
    }

    // A full house refuses for 1.5 s; a house the records crowd past seven refuses for 2 s.
    [Theory]
    [InlineData(7, 1.5f)]
    [InlineData(8, 2f)]
    public void A_full_house_refuses_the_next_hamster_with_its_notice_for_its_time(int already, float seconds)
    {
        using var h = HouseWith(already);
        // Counted before the choice, so a refusal that still made an object would show as one
        // more.
        var before = h.Hamsters.Count;
        Choose(h, 20);

        Assert.True(h.Showing(HouseScreenNotices.HouseFullName));
        Assert.Equal(0, GM.Ham_DB[20].m_nHouse);
        Assert.Equal(before, h.Hamsters.Count);
        Assert.Equal($"{already} / 7", h.House._houseHamNum!.Text);

        // The two checks bracket the end of the notice: for 1.5 s it must still show after 1.4 s
        // and be gone after 1.6 s; for 2 s, after 1.9 s and 2.1 s.
        h.Host.StepSeconds(seconds - 0.1f);
        Assert.True(h.Showing(HouseScreenNotices.HouseFullName));
        h.Host.StepSeconds(0.2f);
        Assert.False(h.Showing(HouseScreenNotices.HouseFullName));
    }

    /// <summary>
    /// House 1 is the one on screen and house 4 is another; both must give the same notice.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_hamster_placed_already_in_this_house_or_another_gets_the_other_house_notice(int itsHouse)
    {
        using var h = HouseWith(2);
        // Set once the world is built, so the record says placed though no object was made for
        // this hamster; the count must then stay the same.
        GM.Ham_DB[20].m_nHouse = itsHouse;
        var before = h.Hamsters.Count;
        Choose(h, 20);

        Assert.True(h.Showing(HouseScreenNotices.ElsewhereName));
        Assert.Equal(itsHouse, GM.Ham_DB[20].m_nHouse);
        Assert.Equal(before, h.Hamsters.Count);
        h.Host.StepSeconds(2.1f);
        Assert.False(h.Showing(HouseScreenNotices.ElsewhereName));
        Assert.False(h.House._hamUsePop!.ActiveSelf && h.House._itemUsePop!.ActiveSelf);
    }

    [Fact]
    public void Hamster_35_comes_from_its_own_template_and_no_part_picture_is_named()
    {
        using var h = HouseWith(0);
        GM.Ham_DB[35].m_nAmount = 1;
        var made = new List<HouseHamMgr>();
        // The template's factory is wrapped: the wrapper calls the first one and keeps what it
        // returns, which shows later that hamster 35 came from this template and no other.
        var own = h.House._hamsterObj36!;
        h.House._hamsterObj36 = parent =>
        {
            var ham = own(parent);
            made.Add(ham);
            return ham;
        };
        var before = h.Hamsters.Count;
        Choose(h, 35);

        // Fails if the factory was never called or called twice for the one placement.
        var placed = Assert.Single(made);
        Assert.Same(GM.Ham_DB[35], placed.m_Ham);
        Assert.Contains(placed, h.Hamsters);
        // Its pictures are the template's own whole-body ones; the house named none of the shared parts.
        Assert.Null(placed._body);
        // A name such as ham36_body1 would fail here, while one starting with ham36_special_
        // passes.
        Assert.DoesNotContain(placed.GameObject.GetComponentsInChildren<Sprite>(true), s => s.SpriteName.StartsWith("ham36_", StringComparison.Ordinal) && !s.SpriteName.StartsWith("ham36_special_", StringComparison.Ordinal));
        Assert.Equal(before + 1, h.Hamsters.Count);
    }

    [Fact]
    public void Hamster_30_comes_from_the_shared_template_with_its_28_pictures_named_for_number_31()
    {
        using var h = HouseWith(0);
        GM.Ham_DB[30].m_nAmount = 1;
        Choose(h, 30);

        var ham = h.Hamsters.Single(p => p.m_Ham == GM.Ham_DB[30]);
        // Pictures are numbered one above the id, so id 30 uses ham31. Several parts share a
        // picture: the three standing feet all use foot1, and both eating hands use hand.
        var expected = new (Sprite? Part, string Name)[]
        {
            (ham._body, "ham31_body1"), (ham._eye, "ham31_eye1"), (ham._ear, "ham31_ear1"), (ham._foot1, "ham31_foot1"),
            (ham._foot2, "ham31_foot1"), (ham._foot3, "ham31_foot1"), (ham._tail, "ham31_tail"), (ham._body_eat, "ham31_body2"),
            (ham._eye_eat1, "ham31_eye2"), (ham._eye_eat2, "ham31_eye3"), (ham._ear_eat1, "ham31_ear2"), (ham._ear_eat2, "ham31_ear2"),
            (ham._hand_eat1, "ham31_hand"), (ham._hand_eat2, "ham31_hand"), (ham._foot_eat1, "ham31_foot2"), (ham._foot_eat2, "ham31_foot2"),
            (ham._check_eat1, "ham31_cheek"), (ham._check_eat2, "ham31_cheek"), (ham._sleep, "ham31_body3"), (ham._toy_body1, "ham31_body4"),
            (ham._toy_body2, "ham31_body5"), (ham._toy_ear, "ham31_ear3"), (ham._toy_eye1, "ham31_eye4"), (ham._toy_eye2, "ham31_eye5"),
            (ham._toy_hand1, "ham31_hand"), (ham._toy_hand2, "ham31_hand"), (ham._toy_foot1, "ham31_foot1"), (ham._toy_foot2, "ham31_foot1"),
        };
        // The names are compared in order, so a failure points at the first part that differs; a
        // part left unset throws instead.
        Assert.Equal(expected.Select(e => e.Name), expected.Select(e => e.Part!.SpriteName));
    }

    [Fact]
    public void Placing_hamster_33_into_a_house_of_two_counts_three()
    {
        // House 3 starts with hamsters 0 and 1; hamster 20 is owned but unplaced and must not
        // enter the count, which goes from 2 to 3.
        using var h = HouseWith(2, house: 3);
        GM.Ham_DB[33].m_nAmount = 1;
        Choose(h, 33);
        h.Host.Step();

        Assert.Equal("3 / 7", h.House._houseHamNum!.Text);
        Assert.Equal(3, GM.Ham_DB[33].m_nHouse);
    }
}
