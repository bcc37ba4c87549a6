using Nuzzlewick.Platform.Render;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// A screen entered from one that filled many pages gets its pictures on fresh pages, the pictures both screens show
// move there too, and the old pages all go back: the new screen draws from as few pages as it needs.
public class FreshPagesTests
{
    private const int Side = 100;

    [Fact]
    public void The_screen_entered_packs_its_pictures_and_the_kept_ones_on_fresh_pages_and_the_old_pages_all_go_back()
    {
        var pages = new PackedPages();
        using var atlas = new SpriteAtlas(new SquarePainter(), pages, paintThreads: 2);

        // The screen being left: ten pages of pictures (twenty to a page), one of which the next screen shows too.
        var old = Enumerable.Range(0, 200).Select(i => $"old{i}").ToList();
        var shared = atlas.Get("shared");
        old.ForEach(n => atlas.Get(n));
        var oldPages = pages.OpenPages.ToList();
        Assert.True(oldPages.Count >= 3);

        // Every other row of the old screen's pictures is freed early, leaving holes on every old page.
        FreeEveryOtherRow(atlas, old);

        var next = Enumerable.Range(0, 15).Select(i => $"new{i}").ToList();
        atlas.PrepareOnFreshPages(next);
        Finish(atlas);
        var shown = new HashSet<string>(next) { "shared" };
        atlas.ReleaseUnused(shown);
        Finish(atlas);

        Assert.Same(shared, atlas.Get("shared"));
        Assert.False(shared.IsReleased);
        // Sixteen pictures fit a page; the fresh one takes the first fifteen, the moved one may open a page the old
        // screen emptied, and nothing else is left open.
        var used = shown.Select(n => atlas.Get(n).Slot!.Page).Distinct().Order().ToList();
        Assert.InRange(used.Count, 1, 2);
        Assert.Contains(used, p => !oldPages.Contains(p));
        Assert.Equal(used, pages.OpenPages);
        Assert.All(oldPages, p => Assert.Contains(p, pages.Closed));
    }

    // Without fresh pages the same pictures fill the old pages' holes: that is what spread a returning screen over
    // every page the screen before it left.
    [Fact]
    public void Prepared_as_usual_the_pictures_fill_the_holes_of_the_old_pages()
    {
        var pages = new PackedPages();
        using var atlas = new SpriteAtlas(new SquarePainter(), pages, paintThreads: 2);
        var old = Enumerable.Range(0, 200).Select(i => $"old{i}").ToList();
        old.ForEach(n => atlas.Get(n));
        var oldPages = pages.OpenPages.ToList();
        FreeEveryOtherRow(atlas, old);

        atlas.Prepare(Enumerable.Range(0, 30).Select(i => $"new{i}"));
        Finish(atlas);

        Assert.All(Enumerable.Range(0, 30), i => Assert.Contains(atlas.Get($"new{i}").Slot!.Page, oldPages));
    }

    // Five pictures fill a row of a page.
    private static void FreeEveryOtherRow(SpriteAtlas atlas, List<string> names)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (i / 5 % 2 == 0)
            {
                atlas.Remove(names[i]);
            }
        }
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

        Assert.False(atlas.HasPreparedWork);
    }

    private sealed class SquarePainter : ISpritePainter
    {
        public IReadOnlyList<string> KnownNames => Array.Empty<string>();

        public SKBitmap? Paint(string name)
        {
            var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Teal);
            return bitmap;
        }
    }

    // Packs pictures into 512 x 512 pages as the window's factory does, without a GPU.
    private sealed class PackedPages : ITextureFactory
    {
        private readonly AtlasShelves _shelves = new(512, 256);
        private readonly SortedSet<int> _open = new();

        public IReadOnlyCollection<int> OpenPages => _open;

        /// <summary>Every page given back so far, once it was emptied.</summary>
        public HashSet<int> Closed { get; } = new();

        public Texture Create(string name, SKBitmap bitmap)
        {
            var slot = _shelves.Allocate(bitmap.Width, bitmap.Height, TextureUse.Picture)!;
            _open.Add(slot.Page);
            return new Texture(name, bitmap.Width, bitmap.Height, slot.Page) { Slot = slot };
        }

        public void Release(Texture texture)
        {
            if (texture.Slot is { } slot && _shelves.Free(slot))
            {
                _open.Remove(slot.Page);
                Closed.Add(slot.Page);
            }

            texture.Native = null;
        }

        public void RetirePages() => _shelves.RetireAll();
    }
}
