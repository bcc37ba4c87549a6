/*
 * Moves a pointer over a lobby without a real window and compares the sizes at which buttons are
 * drawn. PointAt moves the pointer and runs a frame, and DrawnSizes then reads that frame's draw
 * list, so a measurement always belongs to the last frame stepped. Most tests first measure with
 * the pointer at Nowhere and hold later sizes against that. The last two tests look at the other
 * side: whether a move would change the hover at all, and how many frames are drawn for it.
 */
using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Feedback;

// The mouse resting on a button draws it a little larger, so the player sees it can be pressed; the window draws
// that change and then rests again.
public sealed class HoverTests : IDisposable
{
    // Between the dish and the birth button: no button there.
    private static readonly Vector2 Nowhere = new(0, -200);

    private readonly LobbyWorld _lobby = new();

    public void Dispose() => _lobby.Dispose();

    // How large the object's own picture and the texts under it are drawn now, in canvas units.
    private Dictionary<string, Vector2> DrawnSizes(string name)
    {
        // Each drawn item is traced up through its parents, and it counts if the named object is
        // met on the way, so a caption is measured along with its button. Size times world scale
        // is what appears: 100 units at scale 1.1 give 110. Items that share both name and kind
        // share a key, and the last one drawn wins.
        var go = _lobby.World.Find(name)!;
        var sizes = new Dictionary<string, Vector2>();
        foreach (var item in _lobby.World.LastDrawn)
        {
            for (var o = item.Source.GameObject; o is not null; o = o.Parent)
            {
                if (o == go)
                {
                    sizes[item.Source.GameObject.Name + ":" + item.Kind] = item.Size * item.World.Scale;
                    break;
                }
            }
        }

        return sizes;
    }

    private void PointAt(Vector2 point)
    {
        _lobby.World.Pointer.MoveTo(point);
        _lobby.Host.Step();
    }

    [Theory]
    [InlineData("CellPopBtn")]
    [InlineData("HamHouseBtn")]
    [InlineData("SettingBtn")]
    public void A_button_under_the_mouse_is_drawn_larger_with_its_caption_and_as_before_once_the_mouse_leaves(string name)
    {
        PointAt(Nowhere);
        var rest = DrawnSizes(name);

        PointAt(_lobby.Host.CentreOf(name));
        var hovered = DrawnSizes(name);

        // The same parts must be drawn in both states. This also makes sure that the lookups by
        // key below find their entry.
        Assert.Equal(rest.Keys.Order(), hovered.Keys.Order());
        Assert.All(rest, pair =>
        {
            // The growth must be visible yet modest: a part 200 units wide at rest has to be drawn
            // between 206 and 240 wide.
            Assert.InRange(hovered[pair.Key].X / pair.Value.X, 1.03f, 1.2f);
            Assert.InRange(hovered[pair.Key].Y / pair.Value.Y, 1.03f, 1.2f);
        });

        PointAt(Nowhere);
        // Compared exactly, so a scale that creeps a little with each visit of the mouse would
        // fail.
        Assert.Equal(rest, DrawnSizes(name));
    }

    [Fact]
    public void Only_the_button_under_the_mouse_changes_and_a_held_press_shows_the_pressed_look_instead()
    {
        PointAt(Nowhere);
        var album = DrawnSizes("AlbumBtn");
        var rest = DrawnSizes("ShopBtn");

        PointAt(_lobby.Host.CentreOf("ShopBtn"));
        Assert.Equal(album, DrawnSizes("AlbumBtn"));

        _lobby.World.Pointer.Set(_lobby.Host.CentreOf("ShopBtn"), true);
        _lobby.Host.Step();
        var pressed = DrawnSizes("ShopBtn");
        // Measured against the resting size and not the hovered one: a held button must be smaller
        // than at rest, so merely dropping the hover growth is not enough.
        Assert.All(rest, pair => Assert.True(pressed[pair.Key].X < pair.Value.X, $"{pair.Key} is not drawn pressed"));
        _lobby.World.Pointer.Set(Nowhere, false);
        _lobby.Host.Step();
    }

    [Fact]
    public void A_popup_over_the_lobby_keeps_the_buttons_beneath_it_from_lifting()
    {
        _lobby.OpenCellShop();
        // The point is the centre of a button that the open popup covers, so the mouse is over it
        // by position while the popup lies between.
        var under = _lobby.Host.CentreOf("CellSend");
        PointAt(Nowhere);
        var rest = DrawnSizes("CellSend");

        PointAt(under);

        Assert.Equal(rest, DrawnSizes("CellSend"));
        Assert.Null(_lobby.World.Hovered);
    }

    [Fact]
    public void The_window_wakes_for_a_mouse_entering_or_leaving_a_button_and_for_no_other_move()
    {
        PointAt(Nowhere);
        var button = _lobby.Host.CentreOf("CellPopBtn");

        // HoverWouldChange only answers for a point and moves nothing, so PointAt has to put the
        // mouse on the button before the questions about staying and leaving make sense. With
        // present false the mouse has left the window, which is a change even at the button's own
        // point.
        Assert.False(_lobby.World.HoverWouldChange(Nowhere + new Vector2(30, 0), present: true));
        Assert.True(_lobby.World.HoverWouldChange(button, present: true));
        PointAt(button);
        Assert.False(_lobby.World.HoverWouldChange(button + new Vector2(10, 5), present: true));
        Assert.True(_lobby.World.HoverWouldChange(Nowhere, present: true));
        Assert.True(_lobby.World.HoverWouldChange(button, present: false));
    }

    [Fact]
    public void A_resting_screen_draws_a_hover_change_once_and_draws_nothing_while_the_mouse_is_still()
    {
        PointAt(Nowhere);
        // Lets whatever is still moving come to rest first. The zero after it is the baseline,
        // without which later frames could not be put down to the mouse.
        _lobby.Host.RunPaced(20);
        Assert.Equal(0, _lobby.Host.RunPaced(1).Drawn);

        _lobby.World.Pointer.MoveTo(Nowhere + new Vector2(40, 10));
        Assert.Equal(0, _lobby.Host.RunPaced(1).Drawn);

        _lobby.World.Pointer.MoveTo(_lobby.Host.CentreOf("CellPopBtn"));
        var entered = _lobby.Host.RunPaced(1);
        var still = _lobby.Host.RunPaced(2);

        // Entering may take a second frame to settle, but the following run must draw none, or a
        // still mouse would keep the window busy.
        Assert.InRange(entered.Drawn, 1, 2);
        Assert.Equal(0, still.Drawn);
        Assert.True(still.Resting);
        Assert.Equal("CellPopBtn", _lobby.World.Hovered?.GameObject.Name);
    }
}
