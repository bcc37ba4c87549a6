namespace Nuzzlewick.Platform.Render;

/// <summary>Where a packed picture sits: its page and the top-left pixel of its rectangle there.</summary>
internal sealed record AtlasSlot(int Page, int X, int Y, int Width, int Height, AtlasShelf Shelf);

/// <summary>One row of a page; pictures of one use sit side by side in it, left to right.</summary>
internal sealed class AtlasShelf
{
    public AtlasShelf(int page, int y, int height, TextureUse use)
    {
        Page = page;
        Y = y;
        Height = height;
        Use = use;
    }

    public int Page { get; }

    public int Y { get; }

    public int Height { get; set; }

    public TextureUse Use { get; set; }

    public int Cursor { get; set; }

    public int Live { get; set; }

    /// <summary>A shelf of a page being emptied: nothing new is put on it.</summary>
    public bool Retired { get; set; }
}

/// <summary>
/// Packs rectangles into square pages of shelves, as pictures come. Pictures and texts take shelves of their own, so
/// a text released frees its shelf once its neighbours are gone too, while pictures (kept for good) never pin text
/// space. An empty shelf is reused by whatever fits in its height; a full set of pages opens a new page; a rectangle
/// larger than <see cref="MaxPacked"/> is not packed at all.
/// </summary>
internal sealed class AtlasShelves
{
    private readonly List<AtlasShelf> _shelves = new();
    private readonly List<int> _pageTops = new();

    public AtlasShelves(int pageSize, int maxPacked)
    {
        PageSize = pageSize;
        MaxPacked = maxPacked;
    }

    public int PageSize { get; }

    /// <summary>The largest side a packed rectangle may have.</summary>
    public int MaxPacked { get; }

    public int PageCount => _pageTops.Count;

    /// <summary>A place for a <paramref name="width"/> x <paramref name="height"/> rectangle, or null when it is too large to pack.</summary>
    public AtlasSlot? Allocate(int width, int height, TextureUse use)
    {
        if (width > MaxPacked || height > MaxPacked || width <= 0 || height <= 0)
        {
            return null;
        }

        var rowHeight = RowHeight(height);
        var shelf = BestShelf(width, height, rowHeight, use) ?? NewShelf(rowHeight, use) ?? EmptyShelf(width, height, use);
        if (shelf is null)
        {
            _pageTops.Add(0);
            shelf = NewShelf(rowHeight, use)!;
        }

        if (shelf.Live == 0)
        {
            shelf.Use = use;
            shelf.Cursor = 0;
        }

        var slot = new AtlasSlot(shelf.Page, shelf.Cursor, shelf.Y, width, height, shelf);
        shelf.Cursor += width;
        shelf.Live++;
        return slot;
    }

    /// <summary>
    /// Gives the slot's space back; its shelf becomes free for anything once nothing is left on it. Returns true when
    /// that left the slot's whole page empty: the page's rows are then forgotten, for the caller to give the page back.
    /// </summary>
    public bool Free(AtlasSlot slot)
    {
        var shelf = slot.Shelf;
        if (shelf.Live > 0)
        {
            shelf.Live--;
        }

        if (shelf.Live > 0)
        {
            return false;
        }

        shelf.Cursor = 0;
        foreach (var s in _shelves)
        {
            if (s.Page == shelf.Page && s.Live > 0)
            {
                return false;
            }
        }

        _shelves.RemoveAll(s => s.Page == shelf.Page);
        _pageTops[shelf.Page] = 0;
        return true;
    }

    /// <summary>
    /// Closes every page to new rectangles: what comes next goes to fresh pages, and the old ones empty as their
    /// rectangles are freed. For a repaint of every picture, which would otherwise scatter the new pictures among
    /// the old ones' holes and leave every page partly full.
    /// </summary>
    public void RetireAll()
    {
        foreach (var s in _shelves)
        {
            s.Retired = true;
        }

        for (var page = 0; page < _pageTops.Count; page++)
        {
            _pageTops[page] = PageSize;
        }
    }

    // Rows come in steps of 8 pixels, so pictures of nearly the same height share one.
    private static int RowHeight(int height) => (height + 7) / 8 * 8;

    // The lowest fitting shelf of this use that is not much taller than the picture.
    private AtlasShelf? BestShelf(int width, int height, int rowHeight, TextureUse use)
    {
        AtlasShelf? best = null;
        foreach (var s in _shelves)
        {
            if (!s.Retired && s.Use == use && s.Height >= height && s.Height <= (rowHeight * 5 / 4) + 8
                && s.Cursor + width <= PageSize && (best is null || s.Height < best.Height))
            {
                best = s;
            }
        }

        return best;
    }

    private AtlasShelf? NewShelf(int rowHeight, TextureUse use)
    {
        for (var page = 0; page < _pageTops.Count; page++)
        {
            if (_pageTops[page] + rowHeight <= PageSize)
            {
                var shelf = new AtlasShelf(page, _pageTops[page], rowHeight, use);
                _pageTops[page] += rowHeight;
                _shelves.Add(shelf);
                return shelf;
            }
        }

        return null;
    }

    // The pages are full of rows: take the smallest empty row the rectangle fits in.
    private AtlasShelf? EmptyShelf(int width, int height, TextureUse use)
    {
        AtlasShelf? best = null;
        foreach (var s in _shelves)
        {
            if (!s.Retired && s.Live == 0 && s.Height >= height && width <= PageSize && (best is null || s.Height < best.Height))
            {
                best = s;
            }
        }

        if (best is null)
        {
            return null;
        }

        // A tall empty row given to a short picture is cut to its height, the rest staying an empty row of its own:
        // otherwise a screen of small pictures arriving after one of large ones spreads one to a row, page after page.
        var rowHeight = RowHeight(height);
        if (best.Height > (rowHeight * 5 / 4) + 8)
        {
            _shelves.Add(new AtlasShelf(best.Page, best.Y + rowHeight, best.Height - rowHeight, use));
            best.Height = rowHeight;
        }

        best.Use = use;
        return best;
    }
}
