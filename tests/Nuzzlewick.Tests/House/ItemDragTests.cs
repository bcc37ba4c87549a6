/*
 * Drives placed items with the pointer through the ItemHouse helper and checks where they come to
 * rest. Most tests place an item through its use popup, drag it, then compare the object's
 * position, its record and its held flag; one reads the record back from the store as well. The
 * expected positions keep x between -340 and 340 and y between -40 and 280.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Ui;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Moving placed items about the floor with the finger.
public class ItemDragTests
{
    /// <summary>
    /// The first four rows each end past one edge, and only that coordinate is pulled back: (400,
    /// 100) rests at (340, 100). The last two stay on the floor and show the cut: -120.7 becomes
    /// -120, where rounding would give -121.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 340, 100)]
    [InlineData(-420, 100, -340, 100)]
    [InlineData(0, 350, 0, 280)]
    [InlineData(-100, -200, -100, -40)]
    [InlineData(120.7f, 60.6f, 120, 60)]
    [InlineData(-120.7f, -30.6f, -120, -30)]
    public void A_dragged_furniture_is_held_on_the_floor_and_its_drop_is_stored_cut_toward_zero(float toX, float toY, int keptX, int keptY)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("funi_1_1");
        var funi = house.Place(record);
        var from = funi.GameObject.WorldPosition;

        house.Host.DragFrom(from, Vector2.Lerp(from, new Vector2(toX, toY), 0.5f), new Vector2(toX, toY));

        Assert.Equal(new Vector3(keptX, keptY, 0), Truncated(funi.GameObject.LocalPosition));
        Assert.Equal((keptX, keptY), (record.m_nPotion_x, record.m_nPotion_y));
        Assert.False(funi.dargStartChk);
        // The record in memory is right at the drop, but the store is read only after another
        // frame; SavedItem then waits for pending writes.
        house.Host.Step();
        var saved = house.SavedItem(record.m_nID);
        Assert.Equal((keptX, keptY), (saved.m_nPotion_x, saved.m_nPotion_y));
    }

    [Fact]
    public void An_item_pushed_past_the_edge_while_held_is_brought_back_in_the_next_frame()
    {
        using var house = new ItemHouse();
        var funi = house.Place(ItemHouse.Item("funi_1_1"));
        // Set by hand, without a pointer, so only the item's own frame can correct the position
        // given next, including its z of 5.
        funi.dargStartChk = true;

        funi.GameObject.LocalPosition = new Vector3(400, 300, 5);
        house.Host.Step();

        Assert.Equal(new Vector3(340, 280, 0), funi.GameObject.LocalPosition);
    }

    [Theory]
    [InlineData(500, 100, 340, 100)]
    [InlineData(-9000, -300, -340, -40)]
    [InlineData(0, 2000, 0, 280)]
    public void An_item_created_from_a_record_placed_off_the_floor_stands_at_the_nearest_place_on_it(int x, int y, int keptX, int keptY)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("wheel_2_2");
        (record.m_nPotion_x, record.m_nPotion_y) = (x, y);

        // The helper copies the record's raw position onto the object, so the pull back to the
        // floor must happen in the frame it then steps.
        var wheel = house.PlaceInOtherHouse(record, GM.houseNum);

        Assert.Equal(new Vector3(keptX, keptY, 0), wheel.GameObject.LocalPosition);
    }

    [Theory]
    [InlineData("funi_1_1")]
    [InlineData("wheel_1_1")]
    [InlineData("bowl_1_1")]
    [InlineData("toy_1_1")]
    [InlineData("dental_1_1")]
    public void An_item_a_hamster_is_using_stays_where_it_is(string name)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item(name);
        var item = house.Place(record);
        var at = item.GameObject.LocalPosition;

        // A hamster is using it.
        Care.Occupy(3, record);

        // The drag ends at a spot on the floor, so the floor's limits cannot be what keeps the
        // item still.
        house.Host.DragFrom(item.GameObject.WorldPosition, new Vector2(0, 200), new Vector2(-200, 250));

        Assert.Equal(at, item.GameObject.LocalPosition);
        Assert.Equal(((int)at.X, (int)at.Y), (record.m_nPotion_x, record.m_nPotion_y));
        Assert.False(item.dargStartChk);
    }

    [Fact]
    public void A_picked_up_item_rises_and_grows_and_settles_back_after_the_drop()
    {
        using var house = new ItemHouse();
        var toy = house.Place(ItemHouse.Item("toy_1_1"));
        var picture = toy.m_sprIcon!.GameObject;
        var rest = (picture.LocalPosition, picture.Scale);
        var from = toy.GameObject.WorldPosition;

        // The pointer is moved step by step so the lift can be checked while it is still down.
        house.World.Pointer.Set(from, true);
        house.Host.Step();
        house.World.Pointer.Set(from + new Vector2(60, 0), true);
        house.Host.Step();
        Assert.True(picture.Scale.X > rest.Scale.X && picture.LocalPosition.Y > rest.LocalPosition.Y);

        house.World.Pointer.Set(from + new Vector2(60, 0), false);
        house.Host.Step();
        house.Host.StepSeconds(0.5f);
        Assert.Equal(rest, (picture.LocalPosition, picture.Scale));
        Assert.True(toy.GameObject.GetComponent<Drag>()!.Follow);
    }

    [Fact]
    public void An_item_dragged_in_front_of_another_is_drawn_over_it()
    {
        using var house = new ItemHouse();
        var bowl = house.Place(ItemHouse.Item("bowl_1_1"));
        var funi = house.Place(ItemHouse.Item("funi_1_1"));
        var pool = house.House._itemBatchPool!;
        // The bowl starts above the furniture although it was placed first, so the drag has to
        // reverse the order.
        Assert.True(bowl.GameObject.SiblingIndex > funi.GameObject.SiblingIndex);

        house.Host.DragFrom(funi.GameObject.WorldPosition, new Vector2(-100, 0), new Vector2(60, -30));

        Assert.True(funi.GameObject.SiblingIndex > bowl.GameObject.SiblingIndex);
        Assert.Equal(2, pool.Children.Count);
    }

    private static Vector3 Truncated(Vector3 v) => new((int)v.X, (int)v.Y, v.Z);
}
