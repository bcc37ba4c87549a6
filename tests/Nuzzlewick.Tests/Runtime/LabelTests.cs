/*
 * Checks how labels, the text cache and the progress bar behave over a headless host. The label
 * tests share the static localization state, so the constructor points it at two small string
 * tables and Dispose resets it for whatever test runs next. A change to a component is asserted
 * after a host step, because the shown texts and sprites describe a drawn frame.
 */
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class LabelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nuzzlewick-label-").FullName;

    public LabelTests()
    {
        File.WriteAllText(Path.Combine(_folder, "Values-en.xml"), "<resources><string name=\"levelup\">Level up!</string></resources>");
        File.WriteAllText(Path.Combine(_folder, "Values-ru.xml"), "<resources><string name=\"levelup\">Новый уровень!</string></resources>");
        Localization.Configure(_folder);
    }

    /// <summary>
    /// Localization is static, so the folder configured by the constructor would otherwise carry
    /// over into later tests.
    /// </summary>
    public void Dispose() => Statics.Reset(typeof(Nuzzlewick.Core.GM).Assembly);

    [Fact]
    public void A_keyed_label_follows_the_language_on_the_next_frame()
    {
        var host = new HeadlessHost(new TestPainter());
        Localization.SetLanguage("Values-en");
        host.World.Create("title").AddComponent<Label>().Key = "levelup";
        host.Step();
        Assert.Equal(new[] { "Level up!" }, host.ShownTexts);

        // The label is not touched here. It holds a key rather than a text, so the next frame has
        // to look the key up again in the new table.
        Localization.SetLanguage("Values-ru");
        host.Step();
        Assert.Equal(new[] { "Новый уровень!" }, host.ShownTexts);
    }

    /// <summary>
    /// Counts renders and releases through the cache's delegates and factory. The two styles of "02
    /// : 05" cost two renders, since size is part of the cache key. After 400 frames showing just
    /// "02 : 04", those two textures are released and one entry is left.
    /// </summary>
    [Fact]
    public void The_text_cache_renders_each_text_once_and_releases_texts_no_longer_shown()
    {
        var rendered = 0;
        var factory = new CountingFactory();
        var cache = new TextCache((t, s) => { rendered++; return new SKBitmap(10, 10); }, (t, s) => new TextExtent(10, 10, 1), factory);
        var style = new TextStyle(20, SKColors.Black);

        var first = cache.Get("02 : 05", style);
        Assert.Same(first, cache.Get("02 : 05", style));
        Assert.NotSame(first, cache.Get("02 : 05", style with { Size = 22 }));
        Assert.Equal(2, rendered);

        for (var frame = 0; frame < 400; frame++)
        {
            cache.Get("02 : 04", style);
            // EndFrame marks a frame boundary. Without it the cache could not tell that the older
            // texts have gone unused for many frames.
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        Assert.Equal(2, factory.Released);
    }

    private sealed class CountingFactory : ITextureFactory
    {
        public int Released { get; private set; }

        public Texture Create(string name, SKBitmap bitmap) => new(name, bitmap.Width, bitmap.Height, null);

        public void Release(Texture texture) => Released++;
    }
}

public class ProgressBarTests
{
    /// <summary>
    /// A bar 300 wide has an inner width of 292, 4 less on either side. So 0.5 gives 146, 1.7 is
    /// held to the full 292, and both -1 and NaN give no fill.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 146f)]
    [InlineData(1.7f, 292f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_covers_the_value_of_the_inner_width_from_the_left(float value, float width)
    {
        var host = new HeadlessHost(new TestPainter());
        var bar = host.World.Create("health").AddComponent<ProgressBar>();
        bar.Size = new System.Numerics.Vector2(300, 30);
        bar.Value = value;

        host.Step();

        var fills = host.Shown.Where(i => i.Name == bar.FillSprite).ToList();
        if (width == 0)
        {
            Assert.Empty(fills);
            return;
        }

        var fill = Assert.Single(fills);
        Assert.Equal(width, fill.Size.X, 3);
        // The left edge stays at -292 / 2 = -146 whatever the value. At 0.5 the fill is 146 wide
        // and centred on -73, and -73 - 73 = -146.
        Assert.Equal(-146f, fill.World.Position.X - (fill.Size.X / 2), 3);
    }
}
