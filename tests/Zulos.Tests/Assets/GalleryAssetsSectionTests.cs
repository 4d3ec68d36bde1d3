/*
 * Runs the gallery scene headless to check its asset demo: the picture request is answered one
 * step after the start, and a watched ad counts down before it grants its reward.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Scenes.Gallery;

namespace Zulos.Tests.Assets;

public sealed class GalleryAssetsSectionTests
{
    [Fact]
    public void The_picture_arrives_a_frame_later_and_a_watched_ad_shows_the_reward()
    {
        using var game = new HeadlessGame(new SceneList().Add(GalleryScene.Definition));
        Assert.Equal("asking...", Caption(game));
        game.Step();
        Assert.Equal("arrived: 12", Caption(game));

        game.ClickWorld(game.Find("Watch Ad Button")!.Transform.Position);
        // At 0.6 seconds the countdown still shows 5; five more seconds take it past its end.
        game.RunFor(0.6);
        Assert.Contains("Reward in 5", game.DrawnTexts());
        game.RunFor(5);
        Assert.Contains("Reward!", game.DrawnTexts());
    }

    private static string Caption(HeadlessGame game) => game.Find("Picture Caption")!.GetComponent<Zulos.Engine.Drawing.TextRenderer>()!.Text;
}
