using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Tweening;
using Zulos.Scenes;
using Zulos.Scenes.Gallery;

namespace Zulos.Tests.Scenes;

public sealed class FrameOrderInScenesTests
{
    private const string Bare = "Bare";

    [Theory]
    [InlineData(MainScene.Name)]
    [InlineData(GalleryScene.Name)]
    [InlineData(Bare)]
    public void A_tween_and_an_animator_on_one_value_end_alike_in_every_scene(string scene)
    {
        var scenes = ZulosScenes.Create().AddUnlisted(new SceneDefinition(Bare, _ => new GameObject("Nothing")));
        using var game = new HeadlessGame(scenes, startScene: scene);
        game.RunFor(1.5);
        game.Game.MakeCurrent();

        // An animator holds the scale at 2 every frame; a tween made after it runs it to 3. Whichever system the
        // scene used first, the tween steps after the animator and has the last word.
        var probe = new GameObject("Probe");
        probe.AddComponent<Animator>(a => a.Controller = new AnimatorController()
            .AddState("Hold", new AnimationClip("Hold", 1f, loop: true).ScaleKey(0f, new Vector3(2f)).ScaleKey(1f, new Vector3(2f))));
        probe.Transform.TweenScale(3f, 0.5f).SetEase(Ease.Linear);

        game.RunFor(0.25);
        Assert.InRange(probe.Transform.LocalScale.X, 2.1f, 2.9f);
        game.RunFor(0.5);
        Assert.Equal(2f, probe.Transform.LocalScale.X, 3);
    }
}
