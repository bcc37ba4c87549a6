/*
 * Builds small scenes in a headless host, steps them so there is a drawn frame, then captures
 * chosen layers and renders them to a bitmap whose pixels are checked. Layered makes an object
 * that carries a layer and its backdrop, Place hangs a picture under it, and ColourPainter
 * supplies the pictures. Canvas coordinates have their origin in the middle of a 720 x 1280 canvas
 * with y upwards, and At turns them into pixels. Step has to come before Capture, because the
 * tests compare with what the frame drew.
 */
using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// A snapshot of chosen layers paints what those layers show, where and how the frame draws it, and nothing of the
// other layers. The pictures are plain colours, so a pixel tells which one lies there.
public class SceneSnapshotTests
{
    /// <summary>
    /// Finding this grey at a pixel means the backdrop shows there and no other picture covers it.
    /// The tint test also counts on its channels being 200.
    /// </summary>
    private static readonly SKColor Back = new(200, 200, 200);

    [Fact]
    public void Only_the_chosen_layers_are_painted_and_a_nested_layer_wins_for_its_subtree()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "room", "room");
        Place(host.World, room.GameObject, "red", -200, 0);
        // The hud hangs under the room's object but carries its own layer, so blue belongs to
        // "hud" although "room" is further up the same branch.
        var hud = Layered(host.World, room.GameObject, "hud", "hud");
        Place(host.World, hud.GameObject, "blue", 200, 0);
        // Green has no parent and so no layer; it must be missing even from the snapshot that asks
        // for both layers.
        Place(host.World, null, "green", 0, 300);
        host.Step();

        using var photo = SceneSnapshot.Capture(host.World, ["room"]).Render(1);
        using var both = SceneSnapshot.Capture(host.World, ["room", "hud"]).Render(1);

        Assert.Equal(SKColors.Red, At(photo, -200, 0));
        Assert.Equal(Back, At(photo, 200, 0));
        Assert.Equal(Back, At(photo, 0, 300));
        Assert.Equal(SKColors.Blue, At(both, 200, 0));
        Assert.Equal(Back, At(both, 0, 300));
    }

    /// <summary>
    /// Red is made before blue at the same spot, so by order of making blue would cover it. Red
    /// shows because its parent panel has depth 5.
    /// </summary>
    [Fact]
    public void Depth_decides_what_lies_on_top_as_in_the_frame()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        var high = host.World.Create("high", room.GameObject);
        high.AddComponent<Panel>().Depth = 5;
        Place(host.World, high, "red", 0, 0);
        Place(host.World, room.GameObject, "blue", 0, 0);
        host.Step();

        using var photo = SceneSnapshot.Capture(host.World, ["room"]).Render(1);

        Assert.Equal(SKColors.Red, At(photo, 0, 0));
        Assert.Equal(Back, At(photo, 100, 0));
    }

    /// <summary>
    /// The picture is 40 wide, red from -20 to 0 and blue from 0 to 20, so x = -10 and x = 10 hit
    /// one half each. Doubled it reaches from -40 to 40, which is why those rows probe at 30,
    /// outside the plain picture.
    /// </summary>
    [Theory]
    [InlineData("plain", -10, 0, "red")]
    [InlineData("plain", 10, 0, "blue")]
    [InlineData("mirrored", -10, 0, "blue")]
    [InlineData("mirrored", 10, 0, "red")]
    [InlineData("turned", 0, 10, "blue")]
    [InlineData("turned", 0, -10, "red")]
    [InlineData("doubled", -30, 0, "red")]
    [InlineData("doubled", 30, 0, "blue")]
    public void A_picture_is_placed_turned_mirrored_and_scaled_as_drawn(string how, float x, float y, string expected)
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        var half = Place(host.World, room.GameObject, "half", 0, 0);
        switch (how)
        {
            case "mirrored":
                half.GameObject.Scale = new Vector2(-1, 1);
                break;
            case "turned":
                // Ninety degrees turns counterclockwise with y upwards: the blue point at (10, 0)
                // goes to (0, 10) and the red one at (-10, 0) to (0, -10).
                half.GameObject.Rotation = 90;
                break;
            case "doubled":
                half.GameObject.Scale = new Vector2(2, 2);
                break;
        }

        host.Step();

        using var photo = SceneSnapshot.Capture(host.World, ["room"]).Render(1);

        Assert.Equal(expected == "red" ? SKColors.Red : SKColors.Blue, At(photo, x, y));
    }

    [Fact]
    public void A_tint_multiplies_the_picture_and_its_alpha_fades_it()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        var white = Place(host.World, room.GameObject, "white", 0, 0);
        white.Tint = new SKColor(255, 0, 0, 128);
        host.Step();

        using var photo = SceneSnapshot.Capture(host.World, ["room"]).Render(1);

        // Half red over the grey: (255 + 200) / 2 red, 200 / 2 green and blue.
        var mixed = At(photo, 0, 0);
        // Alpha 128 of 255 is slightly over half, giving about 227.6 red and 99.6 green and blue;
        // the ranges leave room for rounding.
        Assert.InRange(mixed.Red, 225, 230);
        Assert.InRange(mixed.Green, 98, 102);
        Assert.InRange(mixed.Blue, 98, 102);
    }

    [Fact]
    public void A_list_clips_its_entries_as_on_screen()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        var list = host.World.Create("list", room.GameObject);
        // The list shows x from -50 to 50. The picture below is stretched to 400 and reaches from
        // -200 to 200, so x = 80 lies on the picture but outside the list and must show the
        // backdrop.
        list.AddComponent<ScrollView>().Size = new Vector2(100, 100);
        var wide = Place(host.World, list, "red", 0, 0);
        wide.Size = new Vector2(400, 40);
        host.Step();

        using var photo = SceneSnapshot.Capture(host.World, ["room"]).Render(1);

        Assert.Equal(SKColors.Red, At(photo, 40, 0));
        Assert.Equal(Back, At(photo, 80, 0));
    }

    [Fact]
    public void A_larger_scale_paints_more_pixels_of_the_same_picture()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        Place(host.World, room.GameObject, "half", 100, -200);
        host.Step();
        var snapshot = SceneSnapshot.Capture(host.World, ["room"]);

        using var large = snapshot.Render(2);

        Assert.Equal((1440, 2560), (large.Width, large.Height));
        // At only fits scale 1, so the pixels are worked out here: canvas x = 90 becomes (360 +
        // 90) * 2 = 900. The picture's middle is at x = 100, so 90 is its red half, 110 its blue
        // half, and 140 is past its right edge at 120.
        Assert.Equal(SKColors.Red, large.GetPixel((360 + 90) * 2, (640 + 200) * 2));
        Assert.Equal(SKColors.Blue, large.GetPixel((360 + 110) * 2, (640 + 200) * 2));
        Assert.Equal(Back, large.GetPixel((360 + 140) * 2, (640 + 200) * 2));
    }

    [Fact]
    public void A_label_in_the_layer_is_rasterised_into_the_picture()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        var label = host.World.Create("caption", room.GameObject).AddComponent<Label>();
        label.Text = "HHHH";
        label.FontSize = 80;
        label.Color = SKColors.Black;
        host.Step();

        using var photo = SceneSnapshot.Capture(host.World, ["room"]).Render(1);

        // The label stands at the canvas middle, pixel (360, 640), so the 120 x 80 pixels around
        // it are searched. Counting dark pixels avoids depending on the exact shape of the
        // letters.
        var dark = 0;
        for (var x = 300; x < 420; x++)
        {
            for (var y = 600; y < 680; y++)
            {
                // Text is black and the backdrop has red 200, so a value under 80 comes from the
                // letters; paler edge pixels are not counted.
                dark += photo.GetPixel(x, y).Red < 80 ? 1 : 0;
            }
        }

        Assert.True(dark > 500, $"only {dark} dark pixels where the text stands");
    }

    [Fact]
    public async Task The_snapshot_is_taken_when_captured_not_when_painted()
    {
        var host = new HeadlessHost(new ColourPainter());
        var room = Layered(host.World, null, "back", "room");
        var red = Place(host.World, room.GameObject, "red", 0, 0);
        host.Step();
        var snapshot = SceneSnapshot.Capture(host.World, ["room"]);

        // Both the place and the picture change after the capture, and another frame is drawn. A
        // snapshot that still read the world would show blue at x = 200 and the backdrop in the
        // middle.
        red.GameObject.LocalPosition = new Vector3(200, 0, 0);
        red.SpriteName = "blue";
        host.Step();
        // Rendering on a pool thread shows that painting works away from the thread that stepped
        // the world.
        using var photo = await Task.Run(() => snapshot.Render(1));

        Assert.Equal(SKColors.Red, At(photo, 0, 0));
        Assert.Equal(Back, At(photo, 200, 0));
    }

    // A full-canvas backdrop under a layer of the given name.
    private static Sprite Layered(World world, GameObject? parent, string name, string layer)
    {
        var go = world.Create(name, parent);
        go.AddComponent<DrawLayer>().Name = layer;
        var back = go.AddComponent<Sprite>();
        // The object's name, not the layer's, picks the picture. Any name but "back" or "room"
        // gets the transparent " ", so a nested layer does not hide the room behind it.
        back.SpriteName = name == "back" || name == "room" ? "back" : " ";
        return back;
    }

    /// <summary>
    /// The position is relative to the parent. The picture's name also names the object, and its
    /// painted size is kept unless the caller sets Size.
    /// </summary>
    private static Sprite Place(World world, GameObject? parent, string picture, float x, float y)
    {
        var go = world.Create(picture, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = picture;
        return sprite;
    }

    /// <summary>
    /// For photos rendered at scale 1 only. Pixel rows count downwards, so y is flipped: (-200, 0)
    /// reads pixel (160, 640) and (0, 300) reads (360, 340).
    /// </summary>
    private static SKColor At(SKBitmap photo, float x, float y) =>
        photo.GetPixel((int)(x + 360), (int)(640 - y));

    // Plain pictures: 40 x 40 of one colour, "half" 40 x 20 red on the left and blue on the right, "back" the canvas.
    private sealed class ColourPainter : ISpritePainter
    {
        public IReadOnlyList<string> KnownNames => ["red", "blue", "green", "white", "half", "back", " "];

        public SKBitmap? Paint(string name)
        {
            var (w, h) = name switch
            {
                "back" => (720, 1280),
                "half" => (40, 20),
                _ => (40, 40),
            };
            var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            switch (name)
            {
                case "back":
                    bitmap.Erase(Back);
                    break;
                case " ":
                    bitmap.Erase(SKColors.Transparent);
                    break;
                case "half":
                    using (var canvas = new SKCanvas(bitmap))
                    {
                        // The whole bitmap is cleared to red first, then columns 20 to 39 are
                        // covered with blue, so the colours meet at the picture's middle.
                        canvas.Clear(SKColors.Red);
                        using var paint = new SKPaint { Color = SKColors.Blue };
                        canvas.DrawRect(20, 0, 20, 20, paint);
                    }

                    break;
                default:
                    // White is the fallback, so a misspelt name paints a white square instead of
                    // failing.
                    bitmap.Erase(name switch { "red" => SKColors.Red, "blue" => SKColors.Blue, "green" => SKColors.Green, _ => SKColors.White });
                    break;
            }

            return bitmap;
        }
    }
}
