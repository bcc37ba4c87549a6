/*
 * Builds small scenes, steps a headless host and reads the world's LastDrawn and DrawnTargets to
 * see which pictures and tap targets the walk kept. The theory adds its components in either
 * order; the other tests add the deciding panel, layer or grid after the sprites it affects. Both
 * lists describe the latest frame, so a change shows up only after another Step.
 */
using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// The frame's walk over the scene decides what is drawn and what takes taps; these pin its rules whichever order
// an object's components were added in.
public class SceneWalkTests
{
    /// <summary>
    /// An enabled drag takes the object's place among the targets, whichever component came first;
    /// a disabled one leaves it to the button.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_draggable_object_gives_taps_to_its_drag_and_not_its_button(bool buttonFirst, bool dragOn)
    {
        var host = new HeadlessHost(new TestPainter());
        var go = host.World.Create("dragged");
        go.AddComponent<Sprite>().SpriteName = "pic";
        Button button;
        Drag drag;
        if (buttonFirst)
        {
            button = go.AddComponent<Button>();
            drag = go.AddComponent<Drag>();
        }
        else
        {
            drag = go.AddComponent<Drag>();
            button = go.AddComponent<Button>();
        }

        drag.Enabled = dragOn;
        // This button shares its object with no drag, so it must be a target in every case.
        var plain = host.World.Create("plain").AddComponent<Button>();

        host.Step();

        var targets = host.World.DrawnTargets.Select(t => t.Target).ToList();
        Assert.Contains(plain, targets);
        Assert.Equal(dragOn, targets.Contains(drag));
        Assert.Equal(!dragOn, targets.Contains(button));
        Assert.Contains(host.World.LastDrawn, d => d.Name == "pic");
    }

    [Fact]
    public void A_panel_with_drawing_off_hides_the_sprite_added_before_it_and_the_children()
    {
        var host = new HeadlessHost(new TestPainter());
        var go = host.World.Create("hidden");
        go.AddComponent<Sprite>().SpriteName = "own";
        var child = host.World.Create("child");
        child.SetParent(go);
        child.AddComponent<Sprite>().SpriteName = "child";
        child.AddComponent<Button>();
        // The panel comes after the sprite on the same object, so the walk must heed it before
        // drawing that sprite, not merely go through the components in order.
        var panel = go.AddComponent<Panel>();
        panel.Visible = false;
        host.World.Create("other").AddComponent<Sprite>().SpriteName = "other";

        host.Step();

        Assert.Equal(["other"], host.World.LastDrawn.Select(d => d.Name));
        // The child's button is the one possible target here, so an empty list shows that hiding
        // the panel also stops taps below it.
        Assert.Empty(host.World.DrawnTargets);

        panel.Visible = true;
        host.Step();

        Assert.Equal(["own", "child", "other"], host.World.LastDrawn.Select(d => d.Name));
        Assert.Single(host.World.DrawnTargets);
    }

    /// <summary>
    /// Layers sort pictures for a snapshot but do not limit the frame: "coin" is missing from the
    /// room's capture, yet the frame draws it.
    /// </summary>
    [Fact]
    public void A_layer_named_after_the_sprite_on_its_object_still_takes_the_sprite_into_a_snapshot()
    {
        var host = new HeadlessHost(new TestPainter());
        var room = host.World.Create("room");
        room.AddComponent<Sprite>().SpriteName = "floor";
        room.AddComponent<DrawLayer>().Name = "room";
        var hud = host.World.Create("hud");
        hud.AddComponent<Sprite>().SpriteName = "coin";
        hud.AddComponent<DrawLayer>().Name = "hud";

        host.Step();

        Assert.Equal(["floor"], SceneSnapshot.Capture(host.World, ["room"]).PictureNames);
        Assert.Equal(["floor", "coin"], host.World.LastDrawn.Select(d => d.Name));
    }

    [Fact]
    public void Grid_entries_far_outside_the_viewport_are_left_out_but_other_far_children_are_drawn()
    {
        var host = new HeadlessHost(new TestPainter());
        var view = host.World.Create("view");
        // The viewport reaches 100 units each way from its middle, so an entry at y = -2000 is far
        // outside it.
        view.AddComponent<ScrollView>().Size = new Vector2(200, 200);
        var grid = host.World.Create("grid");
        grid.SetParent(view);
        var far = new Vector3(0, -2000, 0);
        foreach (var (name, at) in new[] { ("near", Vector3.Zero), ("far", far) })
        {
            var entry = host.World.Create(name);
            entry.SetParent(grid);
            entry.LocalPosition = at;
            entry.AddComponent<Sprite>().SpriteName = "entry " + name;
        }

        // This object sits at the same far place but directly under the view, not under the grid.
        // Distance alone must not drop it; only grid entries are skipped that way.
        var loose = host.World.Create("loose");
        loose.SetParent(view);
        loose.LocalPosition = far;
        loose.AddComponent<Sprite>().SpriteName = "loose far";

        // The grid joins after its entries were placed, as a list built and then laid out does.
        grid.AddComponent<Grid>();
        host.Step();

        var drawn = host.World.LastDrawn.Select(d => d.Name).ToList();
        Assert.Contains("entry near", drawn);
        Assert.DoesNotContain("entry far", drawn);
        Assert.Contains("loose far", drawn);
    }
}
