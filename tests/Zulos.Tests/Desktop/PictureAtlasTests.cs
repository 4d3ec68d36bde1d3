using Zulos.Platform.Raylib;

namespace Zulos.Tests.Desktop;

public sealed class PictureAtlasTests
{
    [Fact]
    public void A_frame_with_nothing_new_to_make_allocates_nothing_before_its_pictures()
    {
        // Every window frame asks; only the first has cells to make on workers.
        var atlas = new PictureAtlas();
        atlas.StartCells();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            atlas.StartCells();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
