/*
 * Checks that a modal panel keeps taps, the wheel and the back key from what lies below it, and
 * gives them back once it is hidden. Helpers build the screen, its button and the layers, and
 * handlers add names to one shared list, so a test compares that list with the order of input it
 * sent. A step must come between changing the layers and sending input, because input is judged
 * against the last frame shown.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// A screen with a button and a back-key rule of its own, and modal layers put over it.
public class ModalLayerTests
{
    private readonly HeadlessHost _host = new(new TestPainter());
    private readonly List<string> _hits = new();

    /// <summary>
    /// Places a sprite and a button on one object. A click adds the object's name to the shared
    /// hits, so names must differ within a test.
    /// </summary>
    private GameObject Button(string name, Vector2 at, GameObject? parent = null)
    {
        var go = _host.World.Create(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Sprite>().SpriteName = "box";
        go.AddComponent<Button>().OnClick = () => _hits.Add(name);
        return go;
    }

    /// <summary>
    /// With neither a handler nor backToScreen, the layer swallows the back key. The layer gets no
    /// sprite or size, so what it blocks does not depend on an area of its own.
    /// </summary>
    private Panel Layer(string name, int depth, Action? back = null, bool backToScreen = false)
    {
        var go = _host.World.Create(name);
        var panel = go.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Modal = true;
        panel.Back = back;
        panel.BackToScreen = backToScreen;
        return panel;
    }

    /// <summary>
    /// The button at (-200, 300) lies well away from the centre, where the layers' own buttons are
    /// put, so a tap on it counts as a tap beside the card.
    /// </summary>
    private ScreenBackRule Screen()
    {
        var rule = _host.World.Create("screen").AddComponent<ScreenBackRule>();
        Button("screenButton", new Vector2(-200, 300));
        return rule;
    }

    [Fact]
    public void A_tap_beside_a_modal_card_reaches_nothing_under_it()
    {
        Screen();
        var layer = Layer("question", 100);
        Button("yes", Vector2.Zero, layer.GameObject);
        _host.Step();

        _host.TapAt(new Vector2(-200, 300));
        _host.TapAt(Vector2.Zero);

        Assert.Equal(new[] { "yes" }, _hits);
    }

    /// <summary>
    /// Sends three taps to the same spot: one blocked by the layer, one with the layer's object
    /// inactive, and one with the object active but its panel not visible. Two hits therefore prove
    /// that both ways of hiding lift the block.
    /// </summary>
    [Fact]
    public void Hiding_the_modal_layer_gives_the_screen_its_taps_back()
    {
        Screen();
        var layer = Layer("question", 100);
        _host.Step();
        _host.TapAt(new Vector2(-200, 300));

        layer.GameObject.SetActive(false);
        _host.Step();
        _host.TapAt(new Vector2(-200, 300));

        layer.GameObject.SetActive(true);
        layer.Visible = false;
        _host.Step();
        _host.TapAt(new Vector2(-200, 300));

        Assert.Equal(new[] { "screenButton", "screenButton" }, _hits);
    }

    /// <summary>
    /// Depth 200 is above the layer's 100, so the toast takes the tap although it does not belong
    /// to the layer. The screen's button on the same spot stays blocked.
    /// </summary>
    [Fact]
    public void A_button_drawn_above_the_modal_layer_still_takes_taps()
    {
        Screen();
        Layer("question", 100);
        var overlay = Button("toast", new Vector2(-200, 300));
        overlay.AddComponent<Panel>().Depth = 200;
        _host.Step();

        _host.TapAt(new Vector2(-200, 300));

        Assert.Equal(new[] { "toast" }, _hits);
    }

    /// <summary>
    /// Ten rows of 100 in a view 200 high leave room to scroll, so an offset of 0 is due to the
    /// layer and not to a list that fits. The same wheel turn moves the list once the layer is
    /// hidden.
    /// </summary>
    [Fact]
    public void The_wheel_does_not_scroll_a_list_under_a_modal_layer()
    {
        var list = _host.World.Create("list");
        var scroll = list.AddComponent<ScrollView>();
        scroll.Size = new Vector2(400, 200);
        var content = _host.World.Create("content", list);
        scroll.Content = content;
        var grid = content.AddComponent<Grid>();
        grid.Columns = 1;
        grid.CellSize = new Vector2(200, 100);
        for (var i = 0; i < 10; i++)
        {
            Button("row" + i, Vector2.Zero, content);
        }

        // The rows are all created at zero. Reposition lays them out by cell size.
        grid.Reposition();
        var layer = Layer("question", 100);
        _host.Step();

        _host.Wheel(Vector2.Zero, -3);
        Assert.Equal(0, scroll.Offset);

        layer.GameObject.SetActive(false);
        _host.Step();
        _host.Wheel(Vector2.Zero, -3);
        Assert.True(scroll.Offset > 0);
    }

    /// <summary>
    /// The mode is a label for the case, except that "handler" makes the test pass a handler. The
    /// flag is what separates "swallow" from "to screen".
    /// </summary>
    public static TheoryData<string, bool, string[]> BackCases => new()
    {
        // layer's own handler, what the screen's rule saw
        { "handler", false, new[] { "layer back" } },
        { "swallow", false, Array.Empty<string>() },
        { "to screen", true, new[] { "screen back" } },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void The_back_key_belongs_to_the_topmost_modal_layer(string mode, bool backToScreen, string[] expected)
    {
        var rule = Screen();
        // The screen's rule and the layer's handler write to one list, so an entry from the wrong
        // receiver, or from both, fails the comparison.
        rule.Log = _hits;
        Layer("popup", 100, mode == "handler" ? () => _hits.Add("layer back") : null, backToScreen);
        _host.Step();

        _host.Back();
        // One more frame shows that a single press is not answered a second time.
        _host.Step();

        Assert.Equal(expected, _hits);
    }

    [Fact]
    public void Only_the_topmost_of_two_modal_layers_takes_the_back_key()
    {
        var rule = Screen();
        rule.Log = _hits;
        Layer("popup", 100, () => _hits.Add("popup back"));
        var question = Layer("question", 150, () => _hits.Add("question back"));
        _host.Step();

        _host.Back();
        // The question must be hidden and a frame shown before the second press. Until then it is
        // still the topmost layer, and the popup would not hear the key.
        question.GameObject.SetActive(false);
        _host.Step();
        _host.Back();

        Assert.Equal(new[] { "question back", "popup back" }, _hits);
    }

    [Fact]
    public void With_no_modal_layer_shown_the_screen_gets_the_back_key()
    {
        var rule = Screen();
        rule.Log = _hits;
        var layer = Layer("popup", 100, () => _hits.Add("popup back"));
        layer.GameObject.SetActive(false);
        _host.Step();

        _host.Back();

        Assert.Equal(new[] { "screen back" }, _hits);
    }

    /// <summary>
    /// Stands for a screen that polls the back key in its update instead of registering a handler.
    /// With Log left null it does nothing, which suits the tests that deal with taps.
    /// </summary>
    private sealed class ScreenBackRule : Component
    {
        public List<string>? Log { get; set; }

        protected override void Update()
        {
            if (World.BackPressed)
            {
                Log?.Add("screen back");
            }
        }
    }
}
