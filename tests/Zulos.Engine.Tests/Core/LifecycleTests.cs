/*
 * Fixes when component hooks run and what lookups see, mostly by comparing the journal that
 * Recorder components write. TestScenes.Run returns after the scene is built and its active
 * components have had their create and enable hooks; start, update and late update wait for Step.
 * Tests that look at one change clear the journal first or read only its tail.
 */
using Zulos.Engine.Core;

namespace Zulos.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Every_creation_hook_of_a_scene_runs_in_build_order_before_any_start()
    {
        var journal = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            var a = new GameObject("A");
            a.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
            var b = GameObject.Create("B", a.Transform);
            b.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
            new GameObject("C").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "c"; });
        });

        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable"], journal);
        game.Step();
        // Skip(6) leaves out the creation entries checked above. Each phase finishes for all three
        // components before the next begins.
        Assert.Equal(["a.start", "b.start", "c.start", "a.update", "b.update", "c.update", "a.late", "b.late", "c.late"], journal.Skip(6));
    }

    [Fact]
    public void Creation_sees_the_values_the_builder_set_and_waits_for_the_object_to_be_active()
    {
        var journal = new List<string>();
        Recorder? hidden = null;
        using var game = TestScenes.Run(_ =>
        {
            var go = new GameObject("Hidden");
            hidden = go.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "h"; });
            // Still inside the builder, so the object is inactive before creation hooks would run,
            // and they are held back.
            go.SetActive(false);
        });

        game.RunFrames(3);
        Assert.Empty(journal);

        hidden!.GameObject.SetActive(true);
        // Both hooks run inside SetActive itself, with no Step between; start waits for the next
        // frame.
        Assert.Equal(["h.create", "h.enable"], journal);
        // True because the AddComponent callback set the label before OnCreate.
        Assert.True(hidden.SawLabelAtCreation);
        game.Step();
        Assert.Equal("h.start", journal[2]);
    }

    [Fact]
    public void Disabling_a_component_stops_its_hooks_and_enabling_it_resumes_them_without_a_second_start()
    {
        var journal = new List<string>();
        Recorder? r = null;
        using var game = TestScenes.Run(_ => r = new GameObject("X").AddComponent<Recorder>(x => { x.Journal = journal; x.Label = "x"; }));
        game.Step();
        journal.Clear();

        // Setting Enabled calls the hook at once. The frame spent disabled adds nothing, and the
        // one after adds update and late but no second start.
        r!.Enabled = false;
        game.Step();
        r.Enabled = true;
        game.Step();

        Assert.Equal(["x.disable", "x.enable", "x.update", "x.late"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_the_object_reads_as_none()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        GameObject? child = null;
        using var game = TestScenes.Run(_ =>
        {
            parent = new GameObject("Parent");
            child = GameObject.Create("Child", parent.Transform);
            child.AddComponent<Recorder>(x => { x.Journal = journal; x.Label = "child"; });
        });
        game.Step();

        Component.Destroy(child);
        // Destroy has only marked the object, so until the frame ends it still counts as alive and
        // is still found.
        Assert.True(child.IsAlive());
        Assert.NotNull(parent!.GetComponentInChildren<Recorder>());

        game.Step();
        // The C# reference is not null even now, so IsAlive is the way to ask.
        Assert.False(child.IsAlive());
        Assert.Null(parent.GetComponentInChildren<Recorder>());
        Assert.Null(parent.Transform.Find("Child"));
        Assert.Equal(0, parent.Transform.ChildCount);
        // Only the tail matters, as earlier frames left entries of their own; disable comes before
        // destroy.
        Assert.Equal(["child.disable", "child.destroy"], journal.TakeLast(2));
    }

    [Fact]
    public void Component_lookups_cover_the_object_its_children_and_its_parents()
    {
        Recorder? inner = null;
        GameObject? root = null;
        GameObject? inactive = null;
        using var game = TestScenes.Run(_ =>
        {
            // The tree is Root > Mid, with Off (inactive) and Leaf under Mid.
            root = new GameObject("Root");
            var mid = GameObject.Create("Mid", root.Transform);
            inactive = GameObject.Create("Off", mid.Transform);
            inactive.AddComponent<Recorder>(r => r.Label = "off");
            inactive.SetActive(false);
            inner = GameObject.Create("Leaf", mid.Transform).AddComponent<Recorder>(r => r.Label = "leaf");
        });

        // Off comes first in the tree but is inactive, so the default search passes over it to
        // Leaf.
        Assert.Same(inner, root!.GetComponentInChildren<Recorder>());
        Assert.Equal(["off", "leaf"], root.GetComponentsInChildren<Recorder>(includeInactive: true).Select(r => r.Label));
        Assert.Equal(["leaf"], root.GetComponentsInChildren<Recorder>().Select(r => r.Label));
        // The search begins at the object itself and returns Leaf's own Transform; its parent is
        // Mid, and Mid's parent is Root.
        Assert.Same(root.Transform, inner!.GetComponentInParent<Transform>()!.Parent!.Parent);
        // A path from a Transform reaches inactive children, whereas GameObject.Find skips them.
        Assert.Same(inactive, root.Transform.Find("Mid/Off")!.GameObject);
        Assert.Null(GameObject.Find("Off"));
        Assert.Same(inner.GameObject, GameObject.Find("Leaf"));
    }

    [Fact]
    public void A_component_added_at_run_time_is_created_at_once_and_started_before_its_first_frame()
    {
        var journal = new List<string>();
        GameObject? go = null;
        using var game = TestScenes.Run(_ => go = new GameObject("X"));
        game.Step();

        // With the scene already running, create and enable happen inside AddComponent rather than
        // after a build.
        go!.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "late"; });
        Assert.Equal(["late.create", "late.enable"], journal);
        game.Step();
        Assert.Equal(["late.create", "late.enable", "late.start", "late.update", "late.late"], journal);
    }
}
