/*
 * Checks how AtlasShelves packs rectangles into pages, through the slots that Allocate returns and
 * the result of Free, which is true when a page has just become empty. Each test builds its own
 * allocator with pages 256 on a side and 128 as the longest side it accepts, so the tests share no
 * state and can run in any order. Sizes are chosen so that the expected page follows from
 * arithmetic on those two numbers.
 */
using Nuzzlewick.Platform.Render;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// Pictures and texts packed into atlas pages as they come.
public class AtlasShelvesTests
{
    [Fact]
    public void Packed_rectangles_never_overlap_and_stay_inside_their_page()
    {
        var shelves = new AtlasShelves(256, 128);
        // The fixed seed repeats the same sizes on each run, so a failure can be replayed.
        var random = new Random(5);
        var slots = new List<AtlasSlot>();
        for (var i = 0; i < 300; i++)
        {
            var use = i % 3 == 0 ? TextureUse.Text : TextureUse.Picture;
            // Next leaves out its upper bound, so sides run from 1 to 128, the longest accepted. A
            // null slot would fail the checks below when its fields are read.
            slots.Add(shelves.Allocate(random.Next(1, 129), random.Next(1, 129), use)!);
        }

        Assert.All(slots, s => Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= 256 && s.Y + s.Height <= 256, $"{s} leaves its page"));
        for (var i = 0; i < slots.Count; i++)
        {
            for (var k = i + 1; k < slots.Count; k++)
            {
                Assert.False(Overlap(slots[i], slots[k]), $"{slots[i]} overlaps {slots[k]}");
            }
        }
    }

    [Fact]
    public void A_full_page_opens_the_next_and_a_rectangle_too_large_for_a_page_is_not_packed()
    {
        var shelves = new AtlasShelves(256, 128);
        // Four squares of 64 fill a row and four rows fill the page, so sixteen fit only if no
        // space is lost between them.
        var first = Enumerable.Range(0, 16).Select(_ => shelves.Allocate(64, 64, TextureUse.Picture)!).ToList();
        Assert.All(first, s => Assert.Equal(0, s.Page));
        Assert.Equal(1, shelves.PageCount);

        var next = shelves.Allocate(64, 64, TextureUse.Picture)!;
        Assert.Equal(1, next.Page);
        Assert.Equal(2, shelves.PageCount);

        // 129 would fit the 256 page but is one over the side limit. Width and height are tried
        // separately, and the page count after them shows that a refusal opens no page.
        Assert.Null(shelves.Allocate(129, 10, TextureUse.Picture));
        Assert.Null(shelves.Allocate(10, 129, TextureUse.Text));
        Assert.Equal(2, shelves.PageCount);
    }

    // A counter that changes every frame renders a new text each time; the old ones are released in turn.
    [Fact]
    public void Released_texts_give_their_shelves_back_so_a_ticking_counter_stays_on_one_page()
    {
        var shelves = new AtlasShelves(256, 128);
        var picture = shelves.Allocate(40, 40, TextureUse.Picture)!;
        var live = new Queue<AtlasSlot>();
        for (var frame = 0; frame < 5000; frame++)
        {
            // At most 31 texts are live at once: four to a row make eight rows, 160 high, which
            // fit beside the picture's 40. Without the frees, 5000 texts would need far more than
            // one page.
            live.Enqueue(shelves.Allocate(60, 20, TextureUse.Text)!);
            if (live.Count > 30)
            {
                shelves.Free(live.Dequeue());
            }
        }

        Assert.Equal(1, shelves.PageCount);
        var shown = live.Append(picture).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var k = i + 1; k < shown.Count; k++)
            {
                Assert.False(Overlap(shown[i], shown[k]), $"{shown[i]} overlaps {shown[k]}");
            }
        }
    }

    [Fact]
    public void A_text_never_shares_a_shelf_with_a_picture()
    {
        var shelves = new AtlasShelves(256, 128);
        var picture = shelves.Allocate(30, 20, TextureUse.Picture)!;
        // Both have the same size, so only their use can put them on different shelves.
        var text = shelves.Allocate(30, 20, TextureUse.Text)!;

        Assert.NotSame(picture.Shelf, text.Shelf);
    }

    // A page is given back once its last rectangle goes, and its space is packed again from the top.
    [Fact]
    public void Freeing_the_last_rectangle_of_a_page_empties_it_for_reuse_from_the_top()
    {
        var shelves = new AtlasShelves(256, 128);
        var slots = Enumerable.Range(0, 20).Select(_ => shelves.Allocate(64, 64, TextureUse.Picture)!).ToList();
        var second = slots.Where(s => s.Page == 1).ToList();
        Assert.NotEmpty(second);

        // Twenty squares put sixteen on page 0 and four on page 1. One stays on page 0, so none of
        // these frees empties it.
        Assert.All(slots.Where(s => s.Page == 0).Skip(1), s => Assert.False(shelves.Free(s)));
        Assert.All(second.SkipLast(1), s => Assert.False(shelves.Free(s)));
        Assert.True(shelves.Free(second[^1]));

        // At 100 high it fits none of the 64-high rows of page 0, and it gets the corner of page 1
        // only if the old rows there are gone.
        var again = shelves.Allocate(100, 100, TextureUse.Picture)!;
        Assert.Equal((1, 0, 0), (again.Page, again.X, again.Y));
    }

    // After a retirement everything new goes to fresh pages, so the old ones can empty out completely.
    [Fact]
    public void After_retiring_the_pages_new_rectangles_go_to_a_fresh_page_even_where_old_rows_have_room()
    {
        var shelves = new AtlasShelves(256, 128);
        var old = shelves.Allocate(64, 64, TextureUse.Picture)!;

        shelves.RetireAll();
        var fresh = Enumerable.Range(0, 4).Select(_ => shelves.Allocate(64, 64, TextureUse.Picture)!).ToList();

        Assert.All(fresh, s => Assert.Equal(1, s.Page));
        // A slot from before the retirement can still be freed, and as the only one on its page it
        // empties it.
        Assert.True(shelves.Free(old));
    }

    // Small pictures coming after large ones freed share the large ones' rows instead of taking one row each.
    [Fact]
    public void A_tall_empty_row_is_cut_to_the_height_of_the_short_picture_that_takes_it()
    {
        var shelves = new AtlasShelves(256, 128);

        // A text stays on the page, so freeing the tall pictures leaves their rows empty rather than the page.
        shelves.Allocate(8, 8, TextureUse.Text);
        // Two to a row make two rows, 240 high, which with the text's 8 leave almost nothing of
        // the 256.
        var tall = Enumerable.Range(0, 4).Select(_ => shelves.Allocate(120, 120, TextureUse.Picture)!).ToList();
        Assert.All(tall, s => Assert.Equal(0, s.Page));
        Assert.All(tall, s => Assert.False(shelves.Free(s)));

        // Sixteen to a row need four rows. Left uncut, the two tall rows would hold only 32 of the
        // 64, and the rest would open a second page.
        var small = Enumerable.Range(0, 64).Select(_ => shelves.Allocate(16, 16, TextureUse.Picture)!).ToList();

        Assert.All(small, s => Assert.Equal(0, s.Page));
        Assert.Equal(1, shelves.PageCount);
        for (var i = 0; i < small.Count; i++)
        {
            for (var k = i + 1; k < small.Count; k++)
            {
                Assert.False(Overlap(small[i], small[k]), $"{small[i]} overlaps {small[k]}");
            }
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one at X 0 with
    /// width 64 and one at X 64 are apart.
    /// </summary>
    private static bool Overlap(AtlasSlot a, AtlasSlot b) =>
        a.Page == b.Page && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
