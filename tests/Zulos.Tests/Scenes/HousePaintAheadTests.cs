using Zulos.Art;
using Zulos.Engine.Hosting;
using Zulos.Scenes;

namespace Zulos.Tests.Scenes;

public sealed class HousePaintAheadTests
{
    [Fact]
    public void Every_picture_painted_ahead_is_one_the_house_paints_itself()
    {
        // Painted ahead and kept for good, so one the house never shows would only take memory.
        using var main = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        main.Step();
        var painted = Pictures.Cache.Names.ToHashSet(StringComparer.Ordinal);
        foreach (var picture in HousePaintAhead.Pictures)
        {
            Assert.Contains(picture().Name, painted);
        }
    }
}
