using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Zulos.Engine.Drawing;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>
/// The GPU copies of our pictures: packed into a few large pages, so that a frame of many pictures, shapes and
/// text draws from one texture in long batches. A picture goes up premultiplied the first time it is drawn and
/// again when its version grows; a released one gives its room back (and goes up again if it is drawn again);
/// a page that fills opens another. A picture too large to share a page gets a texture of its own. The first
/// page also holds a white block that shapes are drawn with, and the font's letters. A page opens half as tall
/// as it can grow, because making a full page costs the frame that needs it a tenth of a second under software
/// OpenGL (the start-up, for the first, whose scene needs little room); it grows to the full height in place
/// (its pixels copied on the GPU, every place kept where the full page would have put it) when it fills, and the
/// first also when pictures are first handed over ahead of a later scene (<see cref="UploadAhead"/>), so the
/// game still draws from one page.
/// </summary>
internal sealed class PictureAtlas : IDisposable
{
    public const int PageSize = 4096;

    /// <summary>How tall a page opens, where it can grow.</summary>
    public const int OpeningHeight = 2048;

    /// <summary>Pictures larger than this on either side get their own texture.</summary>
    public const int LargestPacked = 1024;

    private const int WhiteSize = 12;

    private readonly List<Page> pages = new();
    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> released = new();
    private readonly Action<Engine.Drawing.Texture> onReleased;
    private readonly List<Engine.Drawing.Texture> wanted = new();
    private readonly HashSet<int> wantedIds = new();
    private Cell?[] cells = [];
    private Task? making;
    private byte[] scratch = [];
    private byte[] smaller = [];
    private byte[] zeros = [];

    public PictureAtlas()
    {
        onReleased = t =>
        {
            lock (released)
            {
                released.Add(t.Id);
            }
        };
    }

    /// <summary>For the benchmarks: how many pictures went up since the counter was last cleared.</summary>
    public int Uploads { get; set; }

    /// <summary>How many pages are open.</summary>
    public int PageCount => pages.Count;

    /// <summary>Told when a page grew: the texture it had, and the one that holds it now.</summary>
    public event Action<uint, Texture2D>? PageMoved;

    /// <summary>The first page, which holds the white block.</summary>
    public Texture2D FirstPage => Open(0).Gpu;

    /// <summary>The middle of the white block, in the first page's texture coordinates.</summary>
    public (float U, float V) White => ((WhiteSize / 2f) / PageSize, (WhiteSize / 2f) / Open(0).Height);

    /// <summary>The GPU texture holding a picture and where the picture's top-left corner lies in it.</summary>
    public Texture2D Resolve(Engine.Drawing.Texture picture, out int x, out int y)
    {
        if (entries.TryGetValue(picture.Id, out var e))
        {
            if (e.Version != picture.Version)
            {
                e = Upload(picture, e) with { Version = picture.Version };
                entries[picture.Id] = e;
            }

            x = e.Place.X;
            y = e.Place.Y;
            return Gpu(e);
        }

        e = Add(picture);
        x = e.Place.X;
        y = e.Place.Y;
        return Gpu(e);
    }

    /// <summary>Notes a picture the coming frame draws, to go up in <see cref="UploadWanted"/> if it is new or changed.</summary>
    public void Want(Engine.Drawing.Texture picture)
    {
        if ((!entries.TryGetValue(picture.Id, out var e) || e.Version != picture.Version) && wantedIds.Add(picture.Id))
        {
            wanted.Add(picture);
        }
    }

    /// <summary>
    /// In the first frame, before any page is open, starts making the wanted pictures' pixels on workers:
    /// premultiplied, in a clear cell with its gutter, with its smaller copies. They need no place yet, so they are
    /// made while this thread makes the first page and puts the letters on it. Later frames have no such wait to
    /// fill and make their pictures as they place them.
    /// </summary>
    public void StartCells()
    {
        if (pages.Count > 0 || wanted.Count < 2 || !GlTextures.Available)
        {
            return;
        }

        if (cells.Length < wanted.Count)
        {
            cells = new Cell?[Math.Max(wanted.Count, cells.Length * 2)];
        }

        making = MakeCells(wanted.ToArray(), cells);
    }

    // Apart from StartCells, whose every call would otherwise make this closure before its early return.
    private static Task MakeCells(Engine.Drawing.Texture[] list, Cell?[] into) =>
        Task.Factory.StartNew(() => Parallel.For(0, list.Length, i => into[i] = MakeCell(list[i])), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Puts the wanted pictures up: each is placed here and written from its cell, or made here if none was started.</summary>
    public void UploadWanted()
    {
        if (making is { } started)
        {
            started.Wait();
            making = null;
        }

        for (var i = 0; i < wanted.Count; i++)
        {
            if (i < cells.Length && cells[i] is { } cell)
            {
                cells[i] = null;
                Upload(wanted[i], cell);
                ArrayPool<byte>.Shared.Return(cell.Pixels);
            }
            else
            {
                Resolve(wanted[i], out _, out _);
            }
        }

        wanted.Clear();
        wantedIds.Clear();
    }

    /// <summary>
    /// Puts up pictures handed over ahead of the scene that draws them, until the time is spent (at least one a
    /// call, so that the queue always moves); none before the first page is open. A picture already up, or with
    /// no pixels, is passed over. Pictures handed over ahead mean more scenes are coming, which fill the first
    /// page: a short one grows first, in a call of its own, here in a frame that has nothing of its own to put up
    /// (the logo's, which stands still) rather than in a later scene's busy first frames.
    /// </summary>
    public void UploadAhead(ConcurrentQueue<Engine.Drawing.Texture> queue, double milliseconds)
    {
        if (pages.Count == 0 || queue.IsEmpty)
        {
            return;
        }

        if (pages[0].Height < PageSize && GlTextures.CanCopy)
        {
            Grow(pages[0]);
            return;
        }

        var started = Stopwatch.GetTimestamp();
        while (queue.TryDequeue(out var picture))
        {
            if (picture.IsRenderTarget || (entries.TryGetValue(picture.Id, out var e) && e.Version == picture.Version))
            {
                continue;
            }

            Resolve(picture, out _, out _);
            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds >= milliseconds)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Whether the picture, as last resolved, has no see-through pixel, and whether it has a texture of its own
    /// (whose edges sample no neighbour; a packed one's do, unless each window pixel takes one texel).
    /// </summary>
    public bool IsOpaque(Engine.Drawing.Texture picture, out bool own)
    {
        var known = entries.TryGetValue(picture.Id, out var e) && e.Version == picture.Version;
        own = known && e.Page < 0;
        return known && e.Opaque;
    }

    /// <summary>
    /// Puts premultiplied pixels that are not a picture of the game (the font's letters) on a page, from a cell
    /// made beforehand by <see cref="MakeCell(ReadOnlySpan{byte}, int, int)"/> (on any thread), whose pixels it
    /// gives back; false when they are too large to share one.
    /// </summary>
    public bool TryPlace(Cell cell, int width, int height, out Texture2D gpu, out int x, out int y)
    {
        gpu = default;
        x = y = 0;
        try
        {
            if (width > PageSize || height > PageSize / 2)
            {
                return false;
            }

            var (page, place) = Find(width, height);
            if (GlTextures.Available)
            {
                WriteLevels(pages[page], place, cell);
            }
            else
            {
                WriteCell(pages[page], place, cell.Pixels.AsSpan(0, cell.Width * cell.Height * 4), cell.Width, cell.Height, premultiply: false);
            }

            gpu = pages[page].Gpu;
            x = place.X;
            y = place.Y;
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cell.Pixels);
        }
    }

    /// <summary>
    /// The cell of premultiplied pixels that are no picture of the game, as a page would place them, with their
    /// smaller copies; made on any thread, so that only the writes are left for the window's.
    /// </summary>
    public static Cell MakeCell(ReadOnlySpan<byte> premultiplied, int width, int height) =>
        MakeCell(premultiplied, width, height, own: false, premultiply: false);

    /// <summary>Before a frame draws: gives back released rooms and remakes the small copies of changed pages.</summary>
    public void Prepare()
    {
        lock (released)
        {
            for (var i = 0; i < released.Count; i++)
            {
                Forget(released[i]);
            }

            released.Clear();
        }

        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (page.Stale)
            {
                var gpu = page.Gpu;
                GenTextureMipmaps(ref gpu);
                page.Gpu = gpu;
                page.Stale = false;
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            if (e.Page < 0)
            {
                UnloadTexture(e.Gpu);
            }
        }

        foreach (var page in pages)
        {
            UnloadTexture(page.Gpu);
        }

        entries.Clear();
        pages.Clear();
    }

    private Entry Add(Engine.Drawing.Texture picture)
    {
        picture.RoomReleased -= onReleased;
        picture.RoomReleased += onReleased;
        Entry e;
        if (picture.Width > LargestPacked || picture.Height > LargestPacked)
        {
            Uploads++;
            var gpu = UploadOwn(picture, null, out var opaque);
            e = new Entry(-1, default, gpu, picture.Version, opaque);
        }
        else
        {
            e = Upload(picture, Placed(picture));
        }

        entries[picture.Id] = e;
        return e;
    }

    private Entry Placed(Engine.Drawing.Texture picture)
    {
        var (page, place) = Find(picture.Width, picture.Height);
        return new Entry(page, place, default, picture.Version, false);
    }

    private void Forget(int id)
    {
        if (!entries.Remove(id, out var e))
        {
            return;
        }

        if (e.Page < 0)
        {
            UnloadTexture(e.Gpu);
        }
        else
        {
            pages[e.Page].Packer.Free(e.Place);
        }
    }

    private (int Page, ShelfPacker.Place Place) Find(int width, int height)
    {
        for (var i = 0; ; i++)
        {
            var page = Open(i);
            if (page.Packer.TryPlace(width, height, out var place))
            {
                return (i, place);
            }

            if (page.Height < PageSize && GlTextures.CanCopy)
            {
                Grow(page);
                i--;
            }
        }
    }

    private Page Open(int index)
    {
        while (pages.Count <= index)
        {
            // Only a page whose pixels can be copied on the GPU can grow (asked once the window's OpenGL is there).
            var height = GlTextures.CanCopy ? OpeningHeight : PageSize;
            var gpu = NewPage(height);
            var page = new Page(gpu, new ShelfPacker(PageSize, height));
            pages.Add(page);
            if (pages.Count == 1)
            {
                // The white block shapes take their colour from sits in the corner.
                page.Packer.TryPlace(WhiteSize, WhiteSize, out var place);
                var white = new byte[WhiteSize * WhiteSize * 4];
                Array.Fill(white, (byte)255);
                WriteCell(page, place, white, WhiteSize, WhiteSize, premultiply: false);
            }
        }

        return pages[index];
    }

    private static Texture2D NewPage(int height)
    {
        Texture2D gpu;
        if (GlTextures.Available)
        {
            // Each picture writes its own place and its smaller copies; the page's are never remade whole.
            gpu = new Texture2D { Id = GlTextures.Create(PageSize, height), Width = PageSize, Height = height, Mipmaps = GlTextures.MaxLevel + 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        else
        {
            var image = GenImageColor(PageSize, height, Raylib_cs.Color.Blank);
            gpu = LoadTextureFromImage(image);
            UnloadImage(image);
            GenTextureMipmaps(ref gpu);
        }

        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>
    /// A short page that fills grows to the full height in place: a taller texture, the old one's pixels copied
    /// into its top (every level), so that every place, the white block and the letters stay where they are.
    /// </summary>
    private void Grow(Page page)
    {
        var old = page.Gpu;
        var gpu = NewPage(PageSize);
        GlTextures.Copy(old.Id, gpu.Id, PageSize, page.Height);

        // Usually before the frame draws; should a picture come mid-frame, what is batched still draws from the old texture.
        Rlgl.DrawRenderBatchActive();
        UnloadTexture(old);
        page.Gpu = gpu;
        page.Packer.Grow(PageSize);
        PageMoved?.Invoke(old.Id, gpu);
    }

    private Texture2D Gpu(in Entry e) => e.Page < 0 ? e.Gpu : pages[e.Page].Gpu;

    private Entry Upload(Engine.Drawing.Texture picture, in Entry e)
    {
        Uploads++;
        if (e.Page < 0)
        {
            UploadOwn(picture, e.Gpu, out var opaque);
            return e with { Opaque = opaque };
        }

        var least = WriteCell(pages[e.Page], e.Place, picture.Pixels!, picture.Width, picture.Height, premultiply: true);
        return e with { Opaque = least == 255 };
    }

    /// <summary>
    /// Writes the pixels into their place and clears the rest of it, which an earlier picture may have used;
    /// returns the smallest alpha of a premultiplied picture.
    /// </summary>
    private unsafe byte WriteCell(Page page, in ShelfPacker.Place place, ReadOnlySpan<byte> pixels, int width, int height, bool premultiply)
    {
        var w = Math.Min(place.Width, PageSize - place.X);
        var h = Math.Min(place.Height, page.Height - place.Y);
        var bytes = w * h * 4;
        if (scratch.Length < bytes)
        {
            scratch = new byte[bytes];
        }

        var cell = scratch.AsSpan(0, bytes);
        cell.Clear();
        var least = PutRows(pixels, width, height, cell, w, premultiply);

        fixed (byte* p = scratch)
        {
            UpdateTextureRec(page.Gpu, new Rectangle(place.X, place.Y, w, h), p);
        }

        if (!GlTextures.Available)
        {
            page.Stale = true;
            return least;
        }

        // The place's smaller copies; places start and end on whole cells, so each copy covers exactly its own place.
        WriteSmaller(page.Gpu.Id, place.X, place.Y, w, h);
        return least;
    }

    /// <summary>
    /// Writes the smaller copies of the w × h pixels in the scratch buffer (which it uses up), each the average of
    /// four pixels of the one above, at x, y of the texture's largest copy.
    /// </summary>
    private void WriteSmaller(uint texture, int x, int y, int w, int h)
    {
        for (var level = 1; level <= GlTextures.MaxLevel; level++)
        {
            var sw = w >> level;
            var sh = h >> level;
            if (smaller.Length < sw * sh * 4)
            {
                smaller = new byte[Math.Max(sw * sh * 4, smaller.Length * 2)];
            }

            Halve(scratch, w >> (level - 1), smaller, sw, sh);
            GlTextures.Write(texture, level, x >> level, y >> level, sw, sh, smaller.AsSpan(0, sw * sh * 4));
            Buffer.BlockCopy(smaller, 0, scratch, 0, sw * sh * 4);
        }
    }

    /// <summary>Each pixel of the half-size copy is the average of the four it covers.</summary>
    private static void Halve(ReadOnlySpan<byte> from, int fromWidth, Span<byte> into, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var top = 2 * y * fromWidth * 4;
            var below = top + (fromWidth * 4);
            var to = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                var a = top + (x * 8);
                var b = below + (x * 8);
                for (var k = 0; k < 4; k++)
                {
                    into[to + (x * 4) + k] = (byte)((from[a + k] + from[a + 4 + k] + from[b + k] + from[b + 4 + k] + 2) >> 2);
                }
            }
        }
    }

    private unsafe Texture2D UploadOwn(Engine.Drawing.Texture picture, Texture2D? existing, out bool opaque)
    {
        var source = picture.Pixels!;
        var w = picture.Width;
        var h = picture.Height;
        if (GlTextures.Available && Math.Min(w, h) >> GlTextures.MaxLevel > 0)
        {
            var cell = MakeCell(picture);
            opaque = cell.Least == 255;
            var made = WriteOwn(picture, existing, cell);
            ArrayPool<byte>.Shared.Return(cell.Pixels);
            return made;
        }

        if (scratch.Length < source.Length)
        {
            scratch = new byte[source.Length];
        }

        opaque = Premultiply(source, scratch) == 255;
        fixed (byte* p = scratch)
        {
            return OwnByRaylib(picture, existing, p);
        }
    }

    /// <summary>A picture's own texture made, or written again, from its cell.</summary>
    private static unsafe Texture2D WriteOwn(Engine.Drawing.Texture picture, Texture2D? existing, Cell cell)
    {
        var w = picture.Width;
        var h = picture.Height;
        if (Math.Min(w, h) >> GlTextures.MaxLevel == 0)
        {
            fixed (byte* p = cell.Pixels)
            {
                return OwnByRaylib(picture, existing, p);
            }
        }

        // Smaller copies made here rather than by the GPU: under software OpenGL its first mipmap generation
        // compiles shaders, which costs the start-up a tenth of a second.
        var gpu = existing ?? new Texture2D { Id = GlTextures.Create(w, h), Width = w, Height = h, Mipmaps = GlTextures.MaxLevel + 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var at = 0;
        for (var level = 0; level <= GlTextures.MaxLevel; level++)
        {
            var (lw, lh) = (w >> level, h >> level);
            GlTextures.Write(gpu.Id, level, 0, 0, lw, lh, cell.Pixels.AsSpan(at, lw * lh * 4));
            at += lw * lh * 4;
        }

        if (existing is null)
        {
            SetTextureFilter(gpu, TextureFilter.Trilinear);
            SetTextureWrap(gpu, TextureWrap.Clamp);
        }

        return gpu;
    }

    /// <summary>A picture's own texture by raylib's calls, its smaller copies by the GPU, from premultiplied pixels.</summary>
    private static unsafe Texture2D OwnByRaylib(Engine.Drawing.Texture picture, Texture2D? existing, byte* premultiplied)
    {
        Texture2D gpu;
        if (existing is { } known)
        {
            gpu = known;
            UpdateTexture(gpu, premultiplied);
        }
        else
        {
            var image = new Image { Data = premultiplied, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }

        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>
    /// Puts width × height pixels at the top-left of a cell w wide, premultiplied or as they are; returns the
    /// smallest alpha of premultiplied ones.
    /// </summary>
    private static byte PutRows(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> cell, int w, bool premultiply)
    {
        var least = (byte)255;
        for (var row = 0; row < height; row++)
        {
            var from = pixels.Slice(row * width * 4, width * 4);
            var to = cell.Slice(row * w * 4, width * 4);
            if (premultiply)
            {
                least = Math.Min(least, Premultiply(from, to));
            }
            else
            {
                from.CopyTo(to);
            }
        }

        return least;
    }

    /// <summary>Premultiplies the pixels and returns the smallest alpha among them.</summary>
    private static byte Premultiply(ReadOnlySpan<byte> straight, Span<byte> into)
    {
        var least = (byte)255;
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            least = Math.Min(least, a);
            into[i] = (byte)(((straight[i] * a) + 127) / 255);
            into[i + 1] = (byte)(((straight[i + 1] * a) + 127) / 255);
            into[i + 2] = (byte)(((straight[i + 2] * a) + 127) / 255);
            into[i + 3] = a;
        }

        return least;
    }

    private static bool IsOwn(Engine.Drawing.Texture picture) => picture.Width > LargestPacked || picture.Height > LargestPacked;

    /// <summary>
    /// A picture's cell: its own size for a texture of its own, else its size with the gutter, as the page would
    /// place it; the picture premultiplied at its top-left, the rest clear, then each smaller copy in turn. A larger
    /// place only adds clear pixels, whose smaller copies are clear too.
    /// </summary>
    private static Cell MakeCell(Engine.Drawing.Texture picture) =>
        MakeCell(picture.Pixels!, picture.Width, picture.Height, IsOwn(picture), premultiply: true);

    private static Cell MakeCell(ReadOnlySpan<byte> source, int width, int height, bool own, bool premultiply)
    {
        var (w, h) = own ? (width, height) : (Math.Min(Padded(width), PageSize), Math.Min(Padded(height), PageSize));
        var bytes = 0;
        for (var level = 0; level <= GlTextures.MaxLevel; level++)
        {
            bytes += (w >> level) * (h >> level) * 4;
        }

        var pixels = ArrayPool<byte>.Shared.Rent(bytes);
        var cell = pixels.AsSpan(0, w * h * 4);
        cell.Clear();
        var least = PutRows(source, width, height, cell, w, premultiply);

        var at = 0;
        for (var level = 1; level <= GlTextures.MaxLevel; level++)
        {
            var size = (w >> (level - 1)) * (h >> (level - 1)) * 4;
            Halve(pixels.AsSpan(at, size), w >> (level - 1), pixels.AsSpan(at + size), w >> level, h >> level);
            at += size;
        }

        return new Cell(pixels, w, h, least);
    }

    private static int Padded(int n) => ((n + ShelfPacker.Cell - 1) / ShelfPacker.Cell * ShelfPacker.Cell) + ShelfPacker.Cell;

    /// <summary>A wanted picture put up from its cell, on its own texture or in its place on a page.</summary>
    private void Upload(Engine.Drawing.Texture picture, Cell cell)
    {
        Uploads++;
        var known = entries.TryGetValue(picture.Id, out var e);
        if (!known)
        {
            picture.RoomReleased -= onReleased;
            picture.RoomReleased += onReleased;
        }

        if (IsOwn(picture))
        {
            var gpu = WriteOwn(picture, known ? e.Gpu : null, cell);
            entries[picture.Id] = new Entry(-1, default, gpu, picture.Version, cell.Least == 255);
            return;
        }

        if (!known)
        {
            e = Placed(picture);
        }

        WriteLevels(pages[e.Page], e.Place, cell);
        entries[picture.Id] = e with { Version = picture.Version, Opaque = cell.Least == 255 };
    }

    /// <summary>A cell written into its place on a page, every level; the rest of a larger place is cleared.</summary>
    private void WriteLevels(Page page, in ShelfPacker.Place place, Cell cell)
    {
        var (w, h) = (Math.Min(place.Width, PageSize - place.X), Math.Min(place.Height, page.Height - place.Y));
        var at = 0;
        for (var level = 0; level <= GlTextures.MaxLevel; level++)
        {
            var (x, y) = (place.X >> level, place.Y >> level);
            var (cw, ch) = (cell.Width >> level, cell.Height >> level);
            var (pw, ph) = (w >> level, h >> level);
            GlTextures.Write(page.Gpu.Id, level, x, y, cw, ch, cell.Pixels.AsSpan(at, cw * ch * 4));
            at += cw * ch * 4;

            // An earlier picture may have used the rest of the place.
            Clear(page.Gpu.Id, level, x + cw, y, pw - cw, ch);
            Clear(page.Gpu.Id, level, x, y + ch, pw, ph - ch);
        }
    }

    private void Clear(uint texture, int level, int x, int y, int w, int h)
    {
        if (w <= 0 || h <= 0)
        {
            return;
        }

        if (zeros.Length < w * h * 4)
        {
            zeros = new byte[w * h * 4];
        }

        GlTextures.Write(texture, level, x, y, w, h, zeros.AsSpan(0, w * h * 4));
    }

    /// <summary>A wanted picture's pixels made on a worker (rented; given back once written).</summary>
    internal sealed record Cell(byte[] Pixels, int Width, int Height, byte Least);

    private sealed class Page(Texture2D gpu, ShelfPacker packer)
    {
        public Texture2D Gpu { get; set; } = gpu;

        public ShelfPacker Packer { get; } = packer;

        public int Height => Packer.Height;

        public bool Stale { get; set; }
    }

    /// <summary>Where a picture went: a page and its place there, or a texture of its own (page -1, its texture kept here), opaque or not.</summary>
    private readonly record struct Entry(int Page, ShelfPacker.Place Place, Texture2D Gpu, int Version, bool Opaque);
}
