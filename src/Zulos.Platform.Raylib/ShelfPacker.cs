namespace Zulos.Platform.Raylib;

/// <summary>
/// Places rectangles on one square page (or the top of one) in shelves: rows of one height, filled left to right. A freed place is
/// kept on its shelf for the next rectangle that fits it; the last on a shelf gives its width back outright.
/// Sizes are rounded up to whole cells and every place keeps a gutter of empty cells to its right and below,
/// so that smaller copies of the page (its mipmaps) do not mix neighbours. A page may open shorter than it can
/// grow (<see cref="Grow"/>): it places everything exactly where the full page would have, and says it has no
/// room where the full page would have reached past its bottom.
/// </summary>
internal sealed class ShelfPacker
{
    public const int Cell = 8;

    private readonly int size;
    private readonly List<Shelf> shelves = new();
    private int rows;
    private int top;

    public ShelfPacker(int size)
        : this(size, size)
    {
    }

    /// <summary>A page <paramref name="size"/> wide and <paramref name="height"/> tall that can grow to a square.</summary>
    public ShelfPacker(int size, int height)
    {
        this.size = size;
        rows = Math.Clamp(height, 1, size);
    }

    /// <summary>The page's width, and the height it grows to.</summary>
    public int Size => size;

    /// <summary>The page's height now.</summary>
    public int Height => rows;

    /// <summary>How many rectangles are placed.</summary>
    public int Count { get; private set; }

    /// <summary>Finds room for a rectangle; false when the page has none.</summary>
    public bool TryPlace(int width, int height, out Place place)
    {
        place = default;
        if (width > size || height > size || width <= 0 || height <= 0)
        {
            return false;
        }

        // At the page's edge the gutter is not needed.
        var w = Math.Min(Round(width) + Cell, size);
        var h = Math.Min(Round(height) + Cell, size);

        // A shelf no more than half again as tall, first a freed place on it, then its open end.
        Shelf? best = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < h || s.Height > h + (h / 2) + Cell)
            {
                continue;
            }

            for (var f = 0; f < s.Free.Count; f++)
            {
                if (s.Free[f].Width >= w)
                {
                    var slot = s.Free[f];
                    if (slot.Width - w >= Cell * 4)
                    {
                        s.Free[f] = (slot.X + w, slot.Width - w);
                    }
                    else
                    {
                        s.Free.RemoveAt(f);
                        w = slot.Width;
                    }

                    place = new Place(slot.X, s.Y, w, s.Height, i);
                    Count++;
                    return true;
                }
            }

            if (s.End + w <= size && (best is null || s.Height < best.Height))
            {
                best = s;
            }
        }

        if (best is null)
        {
            // Shelves grow in steps, so that rectangles of near sizes share them.
            var shelfHeight = Math.Min(size - top, Round(h + (h / 8)));
            if (shelfHeight < h || top + shelfHeight > rows)
            {
                return false;
            }

            best = new Shelf(top, shelfHeight);
            shelves.Add(best);
            top += shelfHeight;
        }

        place = new Place(best.End, best.Y, w, best.Height, shelves.IndexOf(best));
        best.End += w;
        Count++;
        return true;
    }

    /// <summary>Makes the page taller, up to a square; every place stays where it is.</summary>
    public void Grow(int newHeight)
    {
        if (newHeight <= rows || newHeight > size)
        {
            throw new ArgumentOutOfRangeException(nameof(newHeight), newHeight, $"A page {rows} tall grows to at most {size}.");
        }

        rows = newHeight;
    }

    public void Free(in Place place)
    {
        var s = shelves[place.Shelf];
        Count--;
        if (place.X + place.Width == s.End)
        {
            s.End = place.X;

            // Freed places that now touch the open end join it.
            for (var again = true; again;)
            {
                again = false;
                for (var f = 0; f < s.Free.Count; f++)
                {
                    if (s.Free[f].X + s.Free[f].Width == s.End)
                    {
                        s.End = s.Free[f].X;
                        s.Free.RemoveAt(f);
                        again = true;
                        break;
                    }
                }
            }

            return;
        }

        s.Free.Add((place.X, place.Width));
    }

    private static int Round(int n) => (n + Cell - 1) / Cell * Cell;

    /// <summary>A placed rectangle with its gutter: where it starts, the room it takes and its shelf.</summary>
    public readonly record struct Place(int X, int Y, int Width, int Height, int Shelf);

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int End { get; set; }

        public List<(int X, int Width)> Free { get; } = new();
    }
}
