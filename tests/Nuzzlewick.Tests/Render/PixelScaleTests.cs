using Nuzzlewick.Platform.Render;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// Pictures and texts are made at the window's pixels per canvas unit and keep their size in canvas units.
public class PixelScaleTests
{
    [Fact]
    public void A_picture_for_a_small_window_keeps_its_size_with_fewer_pixels_and_is_painted_again_when_the_window_grows()
    {
        var painter = new FixedPainter(100, 40);
        var textures = new CountingTextures();
        using var atlas = new SpriteAtlas(painter, textures, paintThreads: 1) { PixelScale = 0.5f };

        var picture = atlas.Get("pic");
        Assert.Equal((100, 40), (picture.Width, picture.Height));
        Assert.Equal((50, 20), (picture.SourceWidth, picture.SourceHeight));

        // A slightly larger window keeps the pictures it has; a much larger one paints them again, off the main thread.
        atlas.PixelScale = 0.52f;
        Assert.False(atlas.HasPreparedWork);
        atlas.PixelScale = 1f;
        Assert.True(atlas.HasPreparedWork);
        for (var i = 0; i < 5000 && atlas.HasPreparedWork; i++)
        {
            if (atlas.UploadPrepared() == 0)
            {
                Thread.Sleep(1);
            }
        }

        Assert.Same(picture, atlas.Get("pic"));
        Assert.Equal((100, 40), (picture.Width, picture.Height));
        Assert.Equal((100, 40), (picture.SourceWidth, picture.SourceHeight));
        Assert.Equal(2, painter.Calls);
        Assert.Equal(new[] { "pic" }, textures.Released);
    }

    // A window maximised and restored ends with the pictures it had before, in as few pixels, not the large ones.
    [Fact]
    public void A_window_shrunk_back_paints_its_pictures_again_at_the_smaller_scale_and_gives_the_large_ones_back()
    {
        var painter = new FixedPainter(100, 40);
        var textures = new CountingTextures();
        using var atlas = new SpriteAtlas(painter, textures, paintThreads: 1) { PixelScale = 0.5f };
        var picture = atlas.Get("pic");

        atlas.PixelScale = 1f;
        Finish(atlas);
        Assert.Equal((100, 40), (picture.SourceWidth, picture.SourceHeight));

        // Shrinking a little keeps the sharper picture; back to the first size paints it again.
        atlas.PixelScale = 0.95f;
        Assert.False(atlas.HasPreparedWork);
        atlas.PixelScale = 0.5f;
        Assert.True(atlas.HasPreparedWork);
        Finish(atlas);

        Assert.Same(picture, atlas.Get("pic"));
        Assert.False(picture.IsReleased);
        Assert.Equal((100, 40), (picture.Width, picture.Height));
        Assert.Equal((50, 20), (picture.SourceWidth, picture.SourceHeight));
        Assert.Equal(3, painter.Calls);
        Assert.Equal(new[] { 50, 100, 50 }, textures.Created.Select(c => c.Width).ToArray());
        Assert.Equal(new[] { "pic", "pic" }, textures.Released);
    }

    private static void Finish(SpriteAtlas atlas)
    {
        for (var i = 0; i < 5000 && atlas.HasPreparedWork; i++)
        {
            if (atlas.UploadPrepared() == 0)
            {
                Thread.Sleep(1);
            }
        }
    }

    // The worker reduces a prepared picture to the scale of the moment it paints it; if the window changed before the
    // upload, a picture now too large is reduced on upload and one now too small is shown and painted again, sharper.
    [Theory]
    [InlineData(0.5f, 0.5f, 50, 1)]
    [InlineData(0.5f, 0.25f, 25, 1)]
    [InlineData(0.5f, 1f, 100, 2)]
    public void A_prepared_picture_ends_at_the_window_scale_of_its_upload(float painted, float uploaded, int pixels, int paintings)
    {
        var gate = new ManualResetEventSlim();
        var painter = new FixedPainter(100, 40, gate);
        var textures = new CountingTextures();
        using var atlas = new SpriteAtlas(painter, textures, paintThreads: 1) { PixelScale = painted };

        atlas.Prepare(new[] { "pic" });
        Assert.True(painter.Started.Wait(TimeSpan.FromSeconds(10)));
        atlas.PixelScale = uploaded;
        gate.Set();
        var first = atlas.Get("pic");
        for (var i = 0; i < 5000 && atlas.HasPreparedWork; i++)
        {
            if (atlas.UploadPrepared() == 0)
            {
                Thread.Sleep(1);
            }
        }

        var picture = atlas.Get("pic");
        Assert.Same(first, picture);
        Assert.Equal((100, 40), (picture.Width, picture.Height));
        Assert.Equal((pixels, pixels * 40 / 100), (picture.SourceWidth, picture.SourceHeight));
        Assert.Equal(paintings, painter.Calls);
        Assert.All(textures.Created, c => Assert.Equal(Environment.CurrentManagedThreadId, c.Thread));
    }

    [Theory]
    [InlineData(0.625f)]
    [InlineData(2f)]
    public void A_text_rasterised_for_the_window_has_the_size_it_has_on_the_canvas(float scale)
    {
        using var rasterizer = new TextRasterizer();
        using var cache = new TextCache(rasterizer, new HeadlessTextureFactory());
        var style = new TextStyle(32, SKColors.Brown, true, 200, TextAlignment.Center, SKColors.White, 3);
        const string text = "Twelve thousand coins, and a hamster";
        var plain = cache.Get(text, style);

        cache.PixelScale = scale;
        var scaled = cache.Get(text, style);

        Assert.NotSame(plain, scaled);
        Assert.Equal((plain.Width, plain.Height), (scaled.Width, scaled.Height));
        Assert.InRange(scaled.SourceWidth, (int)(plain.Width * scale), (int)(plain.Width * scale) + 1);
        Assert.InRange(scaled.SourceHeight, (int)(plain.Height * scale), (int)(plain.Height * scale) + 1);
    }

    private sealed class FixedPainter : ISpritePainter
    {
        private readonly int _width;
        private readonly int _height;
        private readonly ManualResetEventSlim? _gate;
        private int _calls;

        // With a gate, the first painting waits for it (Started tells it has begun); later ones do not.
        public FixedPainter(int width, int height, ManualResetEventSlim? gate = null) => (_width, _height, _gate) = (width, height, gate);

        public int Calls => _calls;

        public ManualResetEventSlim Started { get; } = new();

        public IReadOnlyList<string> KnownNames => new[] { "pic" };

        public SKBitmap? Paint(string name)
        {
            if (Interlocked.Increment(ref _calls) == 1 && _gate is not null)
            {
                Started.Set();
                _gate.Wait(TimeSpan.FromSeconds(10));
            }

            var bitmap = new SKBitmap(_width, _height);
            bitmap.Erase(SKColors.Olive);
            return bitmap;
        }
    }
}
