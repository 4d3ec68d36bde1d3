/*
 * Checks when contacts begin, persist and end, and which side is told. Each test builds its scene
 * in the TestScenes.Run callback, attaches ContactLogs that mostly share one journal, advances
 * frames and compares the exact lines, so order counts as much as content. The journal is cleared
 * between phases to isolate the next event. ToType and Switch turn the theory enums into engine
 * settings, while OffOnEnter and ReleaseProbe act or take notes from inside a hook.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// None stands for a collider without a Rigidbody2D, which ToType expresses as null.
    /// </summary>
    public enum Body
    {
        None,
        Static,
        Kinematic,
        Dynamic,
    }

    public enum Ending
    {
        MovedAway,
        ColliderDisabled,
        BodyDisabled,
        SimulatedOff,
        Deactivated,
        Destroyed,
    }

    /// <summary>
    /// The flag makes A a trigger; B is solid in each row. The rows with a dynamic body use a
    /// trigger, so nothing pushes the boxes apart and the contact lasts until A is moved.
    /// </summary>
    [Theory]
    [InlineData(Body.Kinematic, Body.None, false)]
    [InlineData(Body.Kinematic, Body.Static, false)]
    [InlineData(Body.Kinematic, Body.Kinematic, false)]
    [InlineData(Body.Kinematic, Body.None, true)]
    [InlineData(Body.Kinematic, Body.Kinematic, true)]
    [InlineData(Body.Static, Body.Kinematic, true)]
    [InlineData(Body.Dynamic, Body.None, true)]
    [InlineData(Body.Dynamic, Body.Kinematic, true)]
    public void Every_pair_of_body_types_reports_begin_stay_and_end_to_both_sides(Body a, Body b, bool trigger)
    {
        var journal = new List<string>();
        GameObject? first = null;
        using var game = TestScenes.Run(_ =>
        {
            first = PhysicsKit.Box("A", new Vector2(0f, 0f), new Vector2(100f, 100f), ToType(a), trigger);
            // A spans x -50 to 50 and B spans 10 to 110, so they overlap by 40 from the start.
            var second = PhysicsKit.Box("B", new Vector2(60f, 0f), new Vector2(100f, 100f), ToType(b));
            PhysicsKit.Log(first, journal);
            PhysicsKit.Log(second, journal);
        });

        // Three frames give one enter and two stays for each side: the frame that begins a contact
        // has no stay.
        game.RunFrames(3);
        var (enter, stay, exit) = trigger ? ("enter", "stay", "exit") : ("collision enter", "collision stay", "collision exit");
        Assert.Equal(
            [$"A: {enter} B", $"B: {enter} A", $"A: {stay} B", $"B: {stay} A", $"A: {stay} B", $"B: {stay} A"],
            journal);

        journal.Clear();
        // A now spans 450 to 550, clear of B's right edge at 110, and a single step must report
        // the end.
        first!.Transform.Position = new Vector3(500f, 0f, 0f);
        game.Step();
        Assert.Equal([$"A: {exit} B", $"B: {exit} A"], journal);

        journal.Clear();
        // The end is reported once; later frames add nothing.
        game.RunFrames(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_copy_of_a_body_with_colliders_has_its_own_body_and_contacts()
    {
        var journal = new List<string>();
        GameObject? copy = null;
        using var game = TestScenes.Run(_ =>
        {
            var food = PhysicsKit.Box("Food", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true);
            PhysicsKit.Log(food, journal).LogStays = false;
            PhysicsKit.Box("Plate", new Vector2(1000f, 0f), new Vector2(100f, 100f));
            copy = GameObject.Instantiate(food);
            // Food stays 1000 units away from Plate, so only the copy, moved there before the
            // first step, can touch it.
            copy.Transform.Position = new Vector3(1000f, 0f, 0f);
        });

        game.Step();

        // The copy's log is a copy of the list, as copies of objects go.
        Assert.Empty(journal);
        Assert.Equal(["Food(Clone): enter Plate"], copy!.GetComponent<ContactLog>()!.Journal);
        // Each object needs a physics body of its own; with a shared one, moving the copy would
        // move Food's colliders too.
        Assert.NotSame(copy.GetComponent<Rigidbody2D>()!.Body, GameObject.Find("Food")!.GetComponent<Rigidbody2D>()!.Body);
    }

    [Fact]
    public void Colliders_that_stand_still_go_on_touching_or_missing_until_a_shape_or_a_place_changes()
    {
        var journal = new List<string>();
        GameObject? box = null;
        using var game = TestScenes.Run(_ =>
        {
            // A diamond: the box's corner lies inside the diamond's bounding box, but outside the diamond.
            var diamond = PhysicsKit.Box("Diamond", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic);
            diamond.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            PhysicsKit.Log(diamond, journal).LogStays = false;
            // The turned square covers |x| + |y| up to about 70.7. The box's nearest corner is
            // (45, 45): each coordinate is below 70.7, but the sum of 90 lies outside.
            box = PhysicsKit.Box("Box", new Vector2(55f, 55f), new Vector2(20f, 20f), RigidbodyType2D.Kinematic, trigger: true);
            PhysicsKit.Log(box, journal).LogStays = false;
            PhysicsKit.Box("Wall", new Vector2(300f, 0f), new Vector2(50f, 50f), trigger: true);
        });
        game.RunFrames(5);
        Assert.Empty(journal);

        // At size 60 the nearest corner is (25, 25), with sum 50, so the shapes overlap. Nothing
        // moved, so the change of shape alone has to start the contact.
        box!.GetComponent<BoxCollider2D>()!.Size = new Vector2(60f, 60f);
        game.RunFrames(5);
        Assert.Equal(["Diamond: enter Box", "Box: enter Diamond"], journal);

        box.GetComponent<BoxCollider2D>()!.Size = new Vector2(20f, 20f);
        game.RunFrames(5);
        Assert.Equal("Box: exit Diamond", journal[^1]);
        // Wall spans x 275 to 325 and carries no log, so this visit adds only Box's own two lines.
        box.Transform.Position = new Vector3(300f, 0f, 0f);
        game.RunFrames(5);
        // With size 20 the nearest corner is now (5, 5), inside the diamond, so this time a change
        // of place alone starts the contact.
        box.Transform.Position = new Vector3(15f, 15f, 0f);
        game.RunFrames(5);
        Assert.Equal(["Diamond: enter Box", "Box: enter Diamond", "Diamond: exit Box", "Box: exit Diamond", "Box: enter Wall", "Box: exit Wall", "Diamond: enter Box", "Box: enter Diamond"], journal);
    }

    [Fact]
    public void Two_colliders_without_bodies_report_nothing()
    {
        var journal = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            // The boxes coincide and one is a trigger, so the lack of a body on both sides is the
            // only thing that keeps the journal empty.
            PhysicsKit.Log(PhysicsKit.Box("A", Vector2.Zero, new Vector2(100f, 100f), trigger: true), journal);
            PhysicsKit.Log(PhysicsKit.Box("B", Vector2.Zero, new Vector2(100f, 100f)), journal);
        });

        game.RunFrames(3);

        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(Ending.ColliderDisabled)]
    [InlineData(Ending.BodyDisabled)]
    [InlineData(Ending.SimulatedOff)]
    [InlineData(Ending.Deactivated)]
    public void Switching_one_side_off_ends_its_contacts_at_once_and_switching_it_on_begins_them_again(Ending ending)
    {
        var journal = new List<string>();
        GameObject? tool = null;
        using var game = TestScenes.Run(_ =>
        {
            tool = PhysicsKit.Box("Tool", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true);
            PhysicsKit.Log(tool, journal).LogStays = false;
            PhysicsKit.Log(PhysicsKit.Box("Character", new Vector2(50f, 0f), new Vector2(100f, 100f)), journal).LogStays = false;
        });
        game.RunFrames(2);
        journal.Clear();

        // No frame runs between this call and the assertion, so the exits must be delivered during
        // the switch itself, to both sides.
        Switch(tool!, ending, on: false);

        Assert.Equal(["Tool: exit Character", "Character: exit Tool"], journal);
        journal.Clear();
        game.RunFrames(2);
        Assert.Empty(journal);

        // Switching on reports nothing by itself; the contact is found again, and both enters
        // sent, in the next step.
        Switch(tool!, ending, on: true);
        Assert.Empty(journal);
        game.Step();
        Assert.Equal(["Tool: enter Character", "Character: enter Tool"], journal);
    }

    [Fact]
    public void Destroying_one_side_ends_its_contacts_in_that_frame_after_the_stay()
    {
        var journal = new List<string>();
        GameObject? food = null;
        using var game = TestScenes.Run(_ =>
        {
            food = PhysicsKit.Box("Food", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true);
            PhysicsKit.Log(food, journal);
            PhysicsKit.Log(PhysicsKit.Box("Utensil", new Vector2(50f, 0f), new Vector2(100f, 100f)), journal);
        });
        game.RunFrames(2);
        journal.Clear();

        // Destroy takes effect later: the journal is still empty after the call, and the next step
        // runs an ordinary stay before the exits.
        Component.Destroy(food);
        Assert.Empty(journal);
        game.Step();

        Assert.Equal(["Food: stay Utensil", "Utensil: stay Food", "Food: exit Utensil", "Utensil: exit Food"], journal);
        journal.Clear();
        // Further frames show that the destroyed object leaves no contact behind.
        game.RunFrames(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_hook_that_switches_its_own_collider_off_gets_its_end_and_the_other_side_hears_nothing()
    {
        var journal = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            var soap = PhysicsKit.Box("Soap", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true);
            PhysicsKit.Log(soap, journal);
            // Switches Soap's collider off while its enter is being delivered, that is, in the
            // middle of the contact's own notification.
            soap.AddComponent<OffOnEnter>();
            PhysicsKit.Log(PhysicsKit.Box("Bubble", new Vector2(20f, 0f), new Vector2(50f, 50f), RigidbodyType2D.Kinematic), journal);
        });

        game.RunFrames(3);

        // Bubble has a log too, so its silence is part of the check: the contact was over before
        // its enter was due. Soap still gets an exit to match its enter, and no stay in the later
        // frames.
        Assert.Equal(["Soap: enter Bubble", "Soap: exit Bubble"], journal);
    }

    [Fact]
    public void A_contact_hook_sees_the_release_of_its_frame()
    {
        var seen = new List<(int Frame, bool Released)>();
        using var game = TestScenes.Run(_ =>
        {
            new GameObject("Camera").AddComponent<Zulos.Engine.Drawing.Camera>();
            var food = PhysicsKit.Box("Food", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true);
            food.AddComponent<ReleaseProbe>(p => p.Seen = seen);
            // Layer 7 is the mark ReleaseProbe looks for.
            PhysicsKit.Box("Character", Vector2.Zero, new Vector2(100f, 100f), layer: 7);
        });
        game.Press(new Vector2(540f, 960f));
        game.RunFrames(3);
        game.Release();
        game.Step();
        // Read after the step that handled the release, so it names that frame. The extra step
        // then shows that the flag is gone one frame later.
        var releaseFrame = game.Frame;
        game.Step();

        Assert.Contains((releaseFrame, true), seen);
        // A release seen in two frames would make a drop count twice, so the flag may be true in
        // the release frame only.
        Assert.DoesNotContain(seen, s => s.Released && s.Frame != releaseFrame);
    }

    private static RigidbodyType2D? ToType(Body body) => body switch
    {
        Body.Static => RigidbodyType2D.Static,
        Body.Kinematic => RigidbodyType2D.Kinematic,
        Body.Dynamic => RigidbodyType2D.Dynamic,
        _ => null,
    };

    /// <summary>
    /// Each case works at a different level: the collider, the body component, the body's simulated
    /// flag or the whole object. The same call with the opposite value undoes it, which lets one
    /// test expect the same journal from all four.
    /// </summary>
    private static void Switch(GameObject go, Ending ending, bool on)
    {
        switch (ending)
        {
            case Ending.ColliderDisabled:
                go.GetComponent<BoxCollider2D>()!.Enabled = on;
                break;
            case Ending.BodyDisabled:
                go.GetComponent<Rigidbody2D>()!.Enabled = on;
                break;
            case Ending.SimulatedOff:
                go.GetComponent<Rigidbody2D>()!.Simulated = on;
                break;
            case Ending.Deactivated:
                go.SetActive(on);
                break;
        }
    }

    private sealed class OffOnEnter : Component, ITriggerEnter
    {
        public void OnTriggerEnter(Collider2D other) => GetComponent<BoxCollider2D>()!.Enabled = false;
    }

    /// <summary>
    /// Notes, for each stay with a layer 7 collider, the frame number and whether the pointer was
    /// released in it. The test replaces Seen with its own list to read the notes afterwards.
    /// </summary>
    private sealed class ReleaseProbe : Component, ITriggerStay
    {
        public List<(int Frame, bool Released)> Seen { get; set; } = new();

        public void OnTriggerStay(Collider2D other)
        {
            if (other.GameObject.Layer == 7)
            {
                Seen.Add((Time.FrameCount, Game.Input.PointerReleased));
            }
        }
    }
}
