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
        private int _calls;

        public FixedPainter(int width, int height) => (_width, _height) = (width, height);

        public int Calls => _calls;

        public IReadOnlyList<string> KnownNames => new[] { "pic" };

        public SKBitmap? Paint(string name)
        {
            Interlocked.Increment(ref _calls);
            var bitmap = new SKBitmap(_width, _height);
            bitmap.Erase(SKColors.Olive);
            return bitmap;
        }
    }
}
