/*
 * Checks that the loading overlay's dots are animated, by sampling the height of one dot over 45
 * frames.
 */
using System.Numerics;
using Zulos.Engine.Hosting;
using Zulos.Scenes;

namespace Zulos.Tests.Shell;

public sealed class LoadingDotsTests
{
    [Theory]
    [InlineData("Play")]
    [InlineData("Main")]
    public void The_loading_dots_move_while_the_overlay_shows(string scene)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: scene);
        game.Step();
        if (scene == PlayScene.Name)
        {
            // The play scene needs this press to bring up its overlay; the main scene gets none.
            game.Click(new Vector2(540f, 960f - 380f));
        }

        var dot = game.Find("Dot1")!.Transform;
        var heights = new HashSet<float>();
        for (var i = 0; i < 45; i++)
        {
            game.Step();
            // Rounding to a tenth keeps tiny float differences from counting as separate heights.
            heights.Add(MathF.Round(dot.LocalPosition.Y, 1));
        }

        Assert.True(game.Find("LoadingScreen")!.ActiveInHierarchy);
        Assert.True(heights.Count > 5, $"the dot took {heights.Count} heights in three quarters of a second");
    }
}
