/*
 * Checks how taps, drags and the wheel find their target and what the target then does. The tests
 * place objects in a headless world, step once so that there is a drawn frame to aim at, and then
 * send input through the host's helpers or set the pointer directly. Handlers note what they
 * heard, so both the receiver and the order can be compared.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class PointerTests
{
    private readonly HeadlessHost _host = new(new TestPainter());

    /// <summary>
    /// Sets no button size. Taps in these tests are aimed at the area of the "box" sprite around
    /// the given point.
    /// </summary>
    private GameObject MakeButton(string name, Vector2 at, Action onClick, GameObject? parent = null)
    {
        var go = _host.World.Create(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Sprite>().SpriteName = "box";
        go.AddComponent<Button>().OnClick = onClick;
        return go;
    }

    /// <summary>
    /// At x = 10 the two boxes overlap and the later one wins. At x = -45 the point is 45 from the
    /// centre of "under" but 65 from that of "over", so it reaches the lower button.
    /// </summary>
    [Fact]
    public void A_tap_reaches_only_the_topmost_target()
    {
        var hits = new List<string>();
        MakeButton("under", Vector2.Zero, () => hits.Add("under"));
        MakeButton("over", new Vector2(20, 0), () => hits.Add("over"));
        _host.Step();

        _host.TapAt(new Vector2(10, 0));
        _host.TapAt(new Vector2(-45, 0));

        Assert.Equal(new[] { "over", "under" }, hits);
    }

    [Fact]
    public void A_higher_panel_depth_wins_over_tree_order()
    {
        var hits = new List<string>();
        var popup = MakeButton("popup", Vector2.Zero, () => hits.Add("popup"));
        popup.AddComponent<Panel>().Depth = 5;
        MakeButton("later", Vector2.Zero, () => hits.Add("later"));
        _host.Step();

        _host.TapAt(Vector2.Zero);

        Assert.Equal(new[] { "popup" }, hits);
        // Shown runs from back to front, so "later" at index 0 is drawn beneath the popup although
        // it was created after it.
        Assert.Equal("later", _host.Shown[0].Source.GameObject.Name);
    }

    /// <summary>
    /// Drives the pointer frame by frame, since a tap helper would release on the button. The press
    /// shrinks the button, the pointer leaves while still down, and the release at (300, 300) must
    /// restore the scale without a click.
    /// </summary>
    [Fact]
    public void Releasing_off_the_button_is_not_a_tap_and_the_pressed_look_comes_back()
    {
        var taps = 0;
        var go = MakeButton("b", Vector2.Zero, () => taps++);
        _host.Step();

        _host.World.Pointer.Set(Vector2.Zero, true);
        _host.Step();
        Assert.True(go.Scale.X < 1);
        _host.World.Pointer.Set(new Vector2(300, 300), true);
        _host.Step();
        _host.World.Pointer.Set(new Vector2(300, 300), false);
        _host.Step();

        Assert.Equal(0, taps);
        Assert.Equal(Vector2.One, go.Scale);
    }

    /// <summary>
    /// Several moves give one start, and the end is heard after the object has reached the last
    /// point, x = 120. With the component disabled the same gesture adds no event and leaves the
    /// object where it is.
    /// </summary>
    [Fact]
    public void Drag_fires_start_once_moved_and_end_on_release_and_can_be_switched_off()
    {
        var go = _host.World.Create("ham");
        go.AddComponent<Sprite>().SpriteName = "box";
        var drag = go.AddComponent<Drag>();
        var events = new List<string>();
        drag.DragStarted = _ => events.Add("start");
        drag.DragEnded = _ => events.Add("end@" + go.WorldPosition.X);
        _host.Step();

        _host.Drag("ham", new Vector2(2, 0), new Vector2(50, 0), new Vector2(120, 10));

        Assert.Equal(new[] { "start", "end@120" }, events);

        drag.Enabled = false;
        _host.DragFrom(go.WorldPosition, new Vector2(0, 0));
        Assert.Equal(2, events.Count);
        Assert.Equal(120, go.WorldPosition.X);
    }

    /// <summary>
    /// Button and Drag share one object here, so the press alone cannot decide between them.
    /// Movement does.
    /// </summary>
    [Fact]
    public void A_drag_without_movement_is_a_tap_on_the_same_objects_button()
    {
        var taps = 0;
        var go = MakeButton("ham", Vector2.Zero, () => taps++);
        go.AddComponent<Drag>();
        _host.Step();

        _host.Tap("ham");

        Assert.Equal(1, taps);
    }

    /// <summary>
    /// Ten entries in two columns make five rows of 100, 500 in all. Less the view's height of 200,
    /// that leaves a largest offset of 300.
    /// </summary>
    [Fact]
    public void A_scroll_view_scrolls_by_drag_and_wheel_clips_its_content_and_resets()
    {
        var view = _host.World.Create("list");
        var scroll = view.AddComponent<ScrollView>();
        scroll.Size = new Vector2(400, 200);
        var content = _host.World.Create("content", view);
        scroll.Content = content;
        var grid = content.AddComponent<Grid>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(200, 100);
        var taps = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            // The handler captures this local, which is new in each pass. Capturing i would make
            // every handler see its final value.
            var name = "entry" + i;
            MakeButton(name, Vector2.Zero, () => taps.Add(name), content);
        }

        grid.Reposition();
        _host.Step();
        Assert.Equal(300, scroll.MaxOffset);
        Assert.True(_host.Shown.Count(i => i.Clip is not null) == 10);

        // An entry below the viewport cannot be tapped, even though it is drawn (clipped).
        _host.TapAt(new Vector2(-100, -150));
        Assert.Empty(taps);

        // The drag goes from y = -50 to 100, which is 150 upwards and so an offset of 150. It
        // begins on an entry, yet the release must not count as a tap on it.
        _host.DragFrom(new Vector2(-100, -50), new Vector2(-100, 0), new Vector2(-100, 100));
        Assert.Equal(150, scroll.Offset, 3);
        Assert.Empty(taps);

        // Ten wheel notches from 150 stop at the limit of 300.
        _host.Wheel(Vector2.Zero, -10);
        Assert.Equal(300, scroll.Offset, 3);

        scroll.ResetPosition();
        _host.Step();
        // At offset 0 the first row spans y from 100 down to 0, so entry0, in the left column, is
        // centred on (-100, 50).
        _host.TapAt(new Vector2(-100, 50));
        Assert.Equal(new[] { "entry0" }, taps);
    }
}
