namespace Numbo.Platform.Desktop;

/// <summary>
/// Places rectangles on square pages in shelves: rows whose height is the rectangle's rounded up to a multiple of
/// <see cref="Rounding"/>, filled left to right, opened one under another as a page fills. A freed place is given
/// again to the next rectangle of its shelf that fits in it; a page whose places are all freed starts over empty.
/// </summary>
public sealed class ShelfPacker(int pageSize)
{
    /// <summary>Shelf heights are multiples of this, so drawings of nearly the same height share a shelf.</summary>
    public const int Rounding = 8;

    /// <summary>A place on a page: where it is and how big it was made (at least the size asked for).</summary>
    public readonly record struct Slot(int Page, int X, int Y, int Width, int Height);

    sealed class Shelf(int y, int height)
    {
        public readonly int Y = y, Height = height;
        public int X;
        public readonly List<Slot> Freed = [];
    }

    sealed class Page
    {
        public readonly List<Shelf> Shelves = [];
        public int Top, Live;
    }

    readonly List<Page> _pages = [];

    /// <summary>A place at least <paramref name="width"/> by <paramref name="height"/>; null when it is bigger than a page.</summary>
    public Slot? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > pageSize || height > pageSize) return null;
        var shelfHeight = Math.Min(pageSize, (height + Rounding - 1) / Rounding * Rounding);
        for (var p = 0; p < _pages.Count; p++)
            if (Place(p, width, shelfHeight) is { } slot) return slot;
        _pages.Add(new Page());
        return Place(_pages.Count - 1, width, shelfHeight);
    }

    Slot? Place(int p, int width, int shelfHeight)
    {
        var page = _pages[p];
        foreach (var shelf in page.Shelves)
        {
            if (shelf.Height != shelfHeight) continue;
            for (var i = 0; i < shelf.Freed.Count; i++)
            {
                if (shelf.Freed[i].Width < width) continue;
                var again = shelf.Freed[i];
                shelf.Freed.RemoveAt(i);
                page.Live++;
                return again;
            }
            if (pageSize - shelf.X >= width) return Take(page, p, shelf, width);
        }
        if (pageSize - page.Top < shelfHeight) return null;
        var opened = new Shelf(page.Top, shelfHeight);
        page.Top += shelfHeight;
        page.Shelves.Add(opened);
        return Take(page, p, opened, width);
    }

    static Slot Take(Page page, int p, Shelf shelf, int width)
    {
        var slot = new Slot(p, shelf.X, shelf.Y, width, shelf.Height);
        shelf.X += width;
        page.Live++;
        return slot;
    }

    /// <summary>Gives a place back. True when its page now holds nothing (and starts over empty).</summary>
    public bool Free(Slot slot)
    {
        var page = _pages[slot.Page];
        page.Live--;
        if (page.Live == 0)
        {
            page.Shelves.Clear();
            page.Top = 0;
            return true;
        }
        foreach (var shelf in page.Shelves)
            if (shelf.Y == slot.Y)
            {
                shelf.Freed.Add(slot);
                break;
            }
        return false;
    }
}
