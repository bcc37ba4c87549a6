/*
 * Checks that asking the world for the target at a point agrees with what input there would reach.
 * Buttons, panels and scroll views are set up, a frame is stepped, and TargetAt is compared with
 * the expected button or null. The query returns the Button component itself, so the tests compare
 * by reference, and one of them sends a real tap to confirm the answer.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// What a press at a point would reach, asked of the world, against what a real tap there then does.
public class PressTargetTests
{
    private readonly HeadlessHost _host = new(new TestPainter());
    private readonly List<string> _hits = new();

    /// <summary>
    /// The size is set on the button itself, so it covers 50 to every side of its centre without a
    /// sprite. A depth adds a panel to the same object; without one the button keeps its place in
    /// the tree order.
    /// </summary>
    private Button Button(string name, Vector2 at, GameObject? parent = null, int? depth = null)
    {
        var go = _host.World.Create(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        var button = go.AddComponent<Button>();
        button.Size = new Vector2(100, 100);
        button.OnClick = () => _hits.Add(name);
        if (depth is { } d)
        {
            go.AddComponent<Panel>().Depth = d;
        }

        return button;
    }

    private GameObject ModalLayer(int depth)
    {
        var go = _host.World.Create("layer");
        var panel = go.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Modal = true;
        return go;
    }

    /// <summary>
    /// "under" covers x from -50 to 50 and "over" from -20 to 80, so x = 20 lies in both and depth
    /// decides.
    /// </summary>
    [Fact]
    public void Of_two_buttons_drawn_on_one_spot_the_press_reaches_the_upper_one_as_a_tap_there_does()
    {
        Button("under", Vector2.Zero);
        var over = Button("over", new Vector2(30, 0), depth: 10);
        _host.Step();

        Assert.Same(over, _host.World.TargetAt(new Vector2(20, 0)));
        _host.TapAt(new Vector2(20, 0));
        Assert.Equal(new[] { "over" }, _hits);
    }

    /// <summary>
    /// The button at the centre is there to show that the world does have a target, just not at
    /// these two points.
    /// </summary>
    [Fact]
    public void An_empty_spot_and_a_switched_off_button_reach_nothing()
    {
        var off = Button("off", new Vector2(200, 200));
        off.Interactable = false;
        Button("on", Vector2.Zero);
        _host.Step();

        Assert.Null(_host.World.TargetAt(new Vector2(-300, -300)));
        Assert.Null(_host.World.TargetAt(new Vector2(200, 200)));
    }

    [Fact]
    public void Beside_a_modal_layer_a_press_reaches_nothing_and_on_its_button_it_reaches_that_button()
    {
        var below = Button("below", new Vector2(-200, 300));
        var layer = ModalLayer(100);
        var yes = Button("yes", Vector2.Zero, layer);
        _host.Step();

        Assert.Null(_host.World.TargetAt(new Vector2(-200, 300)));
        Assert.Same(yes, _host.World.TargetAt(Vector2.Zero));

        // The same point that gave null must give the lower button after the layer is hidden and a
        // frame has passed.
        layer.SetActive(false);
        _host.Step();
        Assert.Same(below, _host.World.TargetAt(new Vector2(-200, 300)));
    }

    /// <summary>
    /// Ten rows of 100 in a view 200 high give a largest offset of 800. The last row starts centred
    /// at y = -850, far below the view's lower edge of -100, and at full scroll it comes to -50,
    /// inside the view.
    /// </summary>
    [Fact]
    public void A_button_scrolled_out_of_its_list_view_is_out_of_reach_until_it_is_scrolled_back()
    {
        var list = _host.World.Create("list");
        var scroll = list.AddComponent<ScrollView>();
        scroll.Size = new Vector2(400, 200);
        var content = _host.World.Create("content", list);
        scroll.Content = content;
        var grid = content.AddComponent<Grid>();
        grid.Columns = 1;
        grid.CellSize = new Vector2(200, 100);
        var rows = Enumerable.Range(0, 10).Select(i => Button("row" + i, Vector2.Zero, content)).ToList();
        grid.Reposition();
        _host.Step();
        var last = rows[^1].GameObject;

        // Outside the view the press goes past the clipped row; the list itself is not there either.
        Assert.Null(_host.World.TargetAt(last.WorldPosition));

        scroll.ScrollBy(scroll.MaxOffset);
        _host.Step();
        // The position is read again here because scrolling has moved the row. The point used
        // before would miss it.
        Assert.Same(rows[^1], _host.World.TargetAt(last.WorldPosition));
    }
}
