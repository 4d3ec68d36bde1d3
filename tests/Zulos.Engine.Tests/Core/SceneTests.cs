/*
 * Tests scene loading, start scenes and objects that outlive their scene. TwoScenes supplies a
 * first scene whose Loader asks for the second as soon as it starts, and whose Keeper marks its
 * own object to be kept. The journal and lookups by name then show what was destroyed, kept or
 * never built.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// The last builder of First makes the objects that it hands on to later scenes, apart from the
    /// ordinary ones, so that they can also be built when the game starts further on.
    /// </summary>
    private static SceneList TwoScenes(List<string> journal) => new SceneList()
        .Add(new SceneDefinition(
            "First",
            _ =>
            {
                new GameObject("Scenery").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "scenery"; });
                new GameObject("Loader").AddComponent<Loader>();
            },
            _ => new GameObject("Kept").AddComponent<Keeper>(r => { r.Journal = journal; r.Label = "kept"; })))
        .Add(new SceneDefinition("Second", _ => new GameObject("Fresh").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "fresh"; })));

    [Fact]
    public void Loading_a_scene_replaces_every_object_but_those_kept_across_loads()
    {
        var journal = new List<string>();
        using var game = new HeadlessGame(TwoScenes(journal));
        // The first frame runs Loader.OnStart, which requests the load; by the end of the second,
        // the scenes have been swapped.
        game.Step();
        game.Step();

        Assert.Equal("Second", game.Game.Scenes.ActiveScene.Name);
        Assert.Null(game.Find("Scenery"));
        Assert.Null(game.Find("Loader"));
        Assert.NotNull(game.Find("Fresh"));
        Assert.NotNull(game.Find("Kept"));
        Assert.Contains("scenery.destroy", journal);
        Assert.DoesNotContain("kept.destroy", journal);
        Assert.Contains(game.LogLines, l => l == "[info] Scene loaded: Second (1)");
    }

    [Fact]
    public void Starting_in_a_later_scene_builds_the_objects_earlier_scenes_keep_first()
    {
        var journal = new List<string>();
        using var game = new HeadlessGame(TwoScenes(journal), startScene: "Second");

        // No scenery entry: of First, only the builder of kept objects has run, and it ran before
        // Second's own.
        Assert.Equal(["kept.create", "kept.enable", "fresh.create", "fresh.enable"], journal);
        Assert.Null(game.Find("Scenery"));
        // Keeper marks its object in OnStart, so a frame must run before it belongs to KeptScene.
        game.Step();
        Assert.NotNull(game.Find("Kept"));
        Assert.Same(game.Game.Scenes.KeptScene, game.Find("Kept")!.Scene);
    }

    [Fact]
    public void Unknown_scenes_are_refused_and_unlisted_ones_load_by_name_with_index_minus_one()
    {
        var list = new SceneList().Add(new SceneDefinition("Only", _ => { })).AddUnlisted(new SceneDefinition("Gallery", _ => { }));
        Assert.Throws<ArgumentException>(() => new HeadlessGame(list, startScene: "Nowhere"));
        Assert.Throws<ArgumentException>(() => new HeadlessGame(list, startScene: "3"));

        using var game = new HeadlessGame(list, startScene: "Gallery");
        Assert.Contains("[info] Scene loaded: Gallery (-1)", game.LogLines);
    }

    private sealed class Loader : Component
    {
        /// <summary>
        /// Index 1 is Second, counted from zero in the order of Add.
        /// </summary>
        protected override void OnStart() => Game.Scenes.LoadScene(1);
    }

    private sealed class Keeper : Recorder
    {
        protected override void OnStart()
        {
            // The base call keeps the start entry in the journal.
            base.OnStart();
            GameObject.KeepAcrossSceneLoads();
        }
    }
}
