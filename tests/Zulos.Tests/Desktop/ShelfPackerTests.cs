/*
 * Drives the shelf packer with random and hand-picked sizes and checks the places it hands out.
 * The random tests use fixed seeds, so each run repeats the same sizes. The last test runs two
 * packers in step, one with a full page and one with a short page, and expects equal places from
 * both; that holds only while every placement and every freed place goes to both.
 */
using Zulos.Platform.Raylib;

namespace Zulos.Tests.Desktop;

public sealed class ShelfPackerTests
{
    /// <summary>
    /// Edges are half open, so places that only touch do not overlap: one at X 0 with width 64 and
    /// one at X 64 are apart.
    /// </summary>
    private static bool Overlap(ShelfPacker.Place a, ShelfPacker.Place b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Places_never_overlap_keep_a_gutter_and_stay_on_the_page_until_it_is_full()
    {
        var packer = new ShelfPacker(256);
        var random = new Random(3);
        var places = new List<(ShelfPacker.Place Place, int W, int H)>();
        while (true)
        {
            // The upper bound is exclusive, so sides run from 1 to 59.
            var (w, h) = (random.Next(1, 60), random.Next(1, 60));
            if (!packer.TryPlace(w, h, out var place))
            {
                break;
            }

            places.Add((place, w, h));
        }

        Assert.InRange(places.Count, 15, 200);
        Assert.Equal(places.Count, packer.Count);
        foreach (var (p, w, h) in places)
        {
            // The picture plus an empty gutter fits inside the place, and the place inside the page.
            Assert.True(p.X % ShelfPacker.Cell == 0 && p.Y % ShelfPacker.Cell == 0);
            // The gutter may be cut off at the page edge: at X 240 only 16 units remain, so a
            // picture 16 wide needs no more than those.
            Assert.True(p.Width >= Math.Min(w + ShelfPacker.Cell, 256 - p.X) && p.Height >= Math.Min(h + ShelfPacker.Cell, 256 - p.Y));
            Assert.True(p.X + p.Width <= 256 && p.Y + p.Height <= 256);
        }

        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                Assert.False(Overlap(places[i].Place, places[j].Place));
            }
        }
    }

    [Fact]
    public void A_freed_place_is_used_again_and_the_largest_sizes_are_refused()
    {
        var packer = new ShelfPacker(128);
        Assert.True(packer.TryPlace(56, 56, out var a));
        Assert.True(packer.TryPlace(56, 56, out var b));
        Assert.False(packer.TryPlace(129, 10, out _));
        // A picture as wide as the page is accepted, with no room left for a gutter; one unit more
        // was refused above.
        Assert.True(packer.TryPlace(128, 40, out var wide));

        packer.Free(a);
        Assert.True(packer.TryPlace(40, 52, out var again));
        Assert.Equal((a.X, a.Y), (again.X, again.Y));

        // The last place on a shelf gives its width back outright, and with it the freed places that touch it.
        packer.Free(b);
        packer.Free(again);
        // Neither freed place alone could hold a width of 120, so this succeeds at X 0 only if
        // their widths were joined again.
        Assert.True(packer.TryPlace(120, 56, out var whole));
        Assert.Equal((0, a.Y), (whole.X, whole.Y));
        Assert.False(Overlap(whole, wide));
    }

    [Fact]
    public void A_short_page_places_everything_where_the_full_page_would_and_grows_when_it_would_reach_past_its_bottom()
    {
        var full = new ShelfPacker(256);
        var shortPage = new ShelfPacker(256, 96);
        Assert.Throws<ArgumentOutOfRangeException>(() => shortPage.Grow(512));
        var random = new Random(5);
        var placed = new List<ShelfPacker.Place>();
        var grew = false;
        for (var step = 0; step < 400; step++)
        {
            if (placed.Count > 4 && random.Next(4) == 0)
            {
                // Rooms given back are taken again alike.
                var gone = placed[random.Next(placed.Count)];
                placed.Remove(gone);
                full.Free(gone);
                shortPage.Free(gone);
                continue;
            }

            var (w, h) = (random.Next(1, 50), random.Next(1, 50));
            var fits = full.TryPlace(w, h, out var expected);
            if (!shortPage.TryPlace(w, h, out var place))
            {
                // Once grown, the short page is as tall as the full one and may refuse only what
                // that one refuses too.
                Assert.False(grew && fits);
                if (!fits)
                {
                    continue;
                }

                // Before growing, the only good reason to refuse is that the full page's place
                // ends below the short page's bottom, at first 96.
                Assert.True(expected.Y + expected.Height > shortPage.Height);
                shortPage.Grow(256);
                grew = true;
                Assert.True(shortPage.TryPlace(w, h, out place));
            }

            Assert.True(fits);
            Assert.Equal(expected, place);
            placed.Add(place);
        }

        Assert.True(grew);
        Assert.Equal(full.Count, shortPage.Count);
    }
}
