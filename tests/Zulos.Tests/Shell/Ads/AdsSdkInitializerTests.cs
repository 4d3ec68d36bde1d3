/*
 * Follows the advertising starter from the logo scene into the main scene and checks that one
 * instance and one network serve both. It then adds a second copy to check that the first stays in
 * charge.
 */
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell.Ads;

namespace Zulos.Tests.Shell.Ads;

public sealed class AdsSdkInitializerTests
{
    [Fact]
    public void The_network_starts_in_the_logo_scene_lives_on_into_the_main_scene_and_a_second_copy_removes_itself()
    {
        using var game = new HeadlessGame(ZulosScenes.Create());
        game.Step();
        var sdk = AdsSdkInitializer.Instance!;
        Assert.Same(AdNetwork.For(game.Game), sdk.manager);
        Assert.True(sdk.Manager.IsInitialized);

        game.Game.Scenes.LoadScene(MainScene.Name);
        game.Step();
        Assert.Same(sdk, AdsSdkInitializer.Instance);
        Assert.Same(sdk, AdsInitializer.Instance!.adsSdkInitializer);
        Assert.Same(sdk.Manager, AdsInitializer.Instance.rewardedAds!.manager);

        // The copy is given a frame to remove itself. Its manager must still be null, which shows
        // that it never took up a network.
        var copy = new GameObject("AdsSdk").AddComponent<AdsSdkInitializer>();
        game.Step();
        Assert.False(copy.IsAlive());
        Assert.Same(sdk, AdsSdkInitializer.Instance);
        Assert.Null(copy.manager);
    }
}
