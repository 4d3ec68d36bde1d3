/*
 * Tests the animator by stepping a headless game at 60 frames a second and comparing poses, states
 * and event calls with values worked out from the clips' keys. Most tests share the rabbit built
 * by Start, whose controller joins a looping Idle, a one-shot Eat and a Walk held by a bool. Clip
 * events call methods on the Listener beside the animator, which writes them to its Calls list.
 * Frame counts matter: a step that takes a transition on a trigger or bool shows the new state at
 * time zero, and the clip advances from the following step.
 */
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static readonly Color Flash = new(1f, 0.5f, 0f);

    [Fact]
    public void A_trigger_plays_its_clip_once_with_its_events_then_the_exit_time_returns_to_the_default_state()
    {
        using var game = Start(out var rabbit);
        var t = rabbit.Transform;
        rabbit.Animator.SetTrigger("Animate");
        // This step spends itself on the transition, so Eat is at time zero and the position is
        // still that of its first key.
        game.Step();
        Assert.True(rabbit.Animator.IsInState("Eat"));
        Assert.Equal(Vector3.Zero, t.LocalPosition);

        // 15 frames are 0.25 seconds, half of Eat: Y is 25 of 50, the colour is halfway to Flash,
        // and the event at 0.25 has just been raised.
        game.RunFrames(15);
        Assert.Equal(["Say(munch)"], rabbit.Listener.Calls);
        Assert.Equal(25f, t.LocalPosition.Y, 3);
        Assert.Equal(Color.Lerp(Color.White, Flash, 0.5f), rabbit.Body.Color);

        // 29 frames of Eat, about 0.483 seconds, are still short of its 0.5 second end; the next
        // step reaches it.
        game.RunFrames(14);
        Assert.True(rabbit.Animator.IsInState("Eat"));
        game.Step();
        // The final keys are applied and the end events raised before the exit-time transition,
        // all in one step. Idle has no position keys, so the rabbit stays at 50.
        Assert.Equal(new Vector3(0f, 50f, 0f), t.LocalPosition);
        Assert.Equal(Flash, rabbit.Body.Color);
        Assert.Equal(["Say(munch)", "AnimationIsDone", "Count(2)"], rabbit.Listener.Calls);
        Assert.Equal("Idle", rabbit.Animator.CurrentStateName);

        // The trigger was used up: no second run.
        game.RunFor(2);
        // Idle adds its own "Loop" calls during these two seconds, so they are left out of the
        // count.
        Assert.Equal(3, rabbit.Listener.Calls.Count(c => c != "Loop"));
        Assert.Equal(0.5f, rabbit.Animator.GetClipLength("Eat"));
        Assert.Equal(1f, rabbit.Animator.GetClipLength("Idle"));
    }

    [Fact]
    public void A_looping_clip_repeats_its_keys_and_its_end_event_every_round_without_allocating()
    {
        using var game = Start(out var rabbit);
        // Half a second is the middle key of Idle, where scale and rotation peak.
        game.RunFrames(30);
        Assert.Equal(1.2f, rabbit.Transform.LocalScale.X, 3);
        Assert.Equal(15f, rabbit.Transform.LocalEulerAngles.Z, 3);

        game.RunFrames(30);
        Assert.Equal(["Loop"], rabbit.Listener.Calls);
        game.RunFrames(60 * 3);
        // One round before plus three now makes four end events, none lost or doubled where the
        // clip wraps.
        Assert.Equal(4, rabbit.Listener.Calls.Count);
        Assert.Equal(1f, rabbit.Transform.LocalScale.X, 3);

        // Room is reserved first, so that growth of the test's own list is not counted as an
        // allocation by the animator. The rounds already played have also run the code once before
        // measuring.
        rabbit.Listener.Calls.Capacity = 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(60 * 3);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(7, rabbit.Listener.Calls.Count);
    }

    [Fact]
    public void A_bool_moves_to_its_state_from_any_state_stays_there_and_moves_back_when_cleared()
    {
        using var game = Start(out var rabbit);
        var animator = rabbit.Animator;
        animator.SetBool("Walk", true);
        game.Step();
        Assert.True(animator.IsInState("Walk"));
        Assert.True(animator.GetBool("Walk"));

        game.RunFrames(30);
        Assert.True(animator.IsInState("Walk"));
        // The bool stays true for all 30 frames, yet the time reaches 0.5: the any-state
        // transition does not restart a state that is already current.
        Assert.Equal(0.5f, animator.CurrentStateTime, 3);
        // Walking has a single rotation key at time zero, and its value holds for the whole clip.
        Assert.Equal(-10f, rabbit.Transform.LocalEulerAngles.Z, 3);

        animator.SetBool("Walk", false);
        game.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Switched_off_it_holds_still_and_switched_on_it_plays_the_default_state_from_the_start()
    {
        using var game = Start(out var rabbit);
        var animator = rabbit.Animator;
        animator.SetTrigger("Animate");
        // One frame enters Eat and nine play it, 0.15 seconds, so the "munch" event at 0.25 has
        // not come up yet.
        game.RunFrames(10);
        var held = rabbit.Transform.LocalPosition;

        animator.Enabled = false;
        game.RunFrames(60);
        Assert.Equal(held, rabbit.Transform.LocalPosition);
        Assert.Empty(rabbit.Listener.Calls);

        animator.Enabled = true;
        // The reset happens on switching on, before any step; the interrupted Eat is not resumed.
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.CurrentStateTime);
        game.Step();
        // Idle grows by 0.2 over its first 30 frames, so one frame adds 0.2 / 30. No step is lost
        // to a transition here.
        Assert.Equal(1f + (0.2f / 30f), rabbit.Transform.LocalScale.X, 4);

        animator.SetTrigger("Animate");
        game.RunFrames(10);
        // Deactivating the whole object must reset the animator just as its own Enabled switch
        // does.
        rabbit.Transform.GameObject.SetActive(false);
        game.RunFrames(10);
        rabbit.Transform.GameObject.SetActive(true);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.CurrentStateTime);
    }

    [Fact]
    public void A_copied_object_gets_an_animator_of_its_own()
    {
        using var game = Start(out var rabbit);
        game.RunFrames(10);
        var copy = GameObject.Instantiate(rabbit.Transform.GameObject).GetComponent<Animator>()!;
        // The parameter is set on the copy alone; if the two shared state, the original would
        // start walking too.
        copy.SetBool("Walk", true);
        game.Step();

        Assert.True(copy.IsInState("Walk"));
        Assert.True(rabbit.Animator.IsInState("Idle"));
        Assert.False(rabbit.Animator.GetBool("Walk"));
        Assert.Equal(-10f, copy.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Sprite_and_alpha_keys_reach_a_child_by_path_and_a_missing_child_is_skipped_with_a_warning()
    {
        // 4 by 4 pixels at four bytes each need 64 bytes.
        var texture = new Texture("face", 4, 4, new byte[64]);
        var open = new Sprite("eyes_open", texture);
        var shut = new Sprite("eyes_shut", texture);
        Face? face = null;
        using var game = TestScenes.Run(_ =>
        {
            // Sprite keys switch at their time while alpha keys blend between theirs. The Tail key
            // names a child that does not exist, and must not stop the others.
            var blink = new AnimationClip("Blink", 0.5f, loop: true)
                .SpriteKey(0f, open, "Head/Eyes").SpriteKey(0.25f, shut, "Head/Eyes")
                .AlphaKey(0f, 1f, "Head/Eyes").AlphaKey(0.5f, 0f, "Head/Eyes")
                .ScaleKey(0f, Vector3.One, "Tail");
            var root = new GameObject("Character");
            var head = GameObject.Create("Head", root.Transform);
            face = GameObject.Create("Eyes", head.Transform).AddComponent<Face>();
            root.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddState("Blink", blink));
        });

        // 14 frames, about 0.233 seconds, are just before the second sprite key; the 15th lands on
        // 0.25, where alpha is also halfway from 1 to 0.
        game.RunFrames(14);
        Assert.Same(open, face!.Sprite);
        game.Step();
        Assert.Same(shut, face.Sprite);
        Assert.Equal(0.5f, face.Color.A, 3);
        // 15 more frames complete the half-second round, so the first key applies again. The clip
        // has then wrapped, and there is still a single warning about the Tail.
        game.RunFrames(15);
        Assert.Same(open, face.Sprite);
        Assert.Single(game.LogLines, l => l.StartsWith("[warning]", StringComparison.Ordinal) && l.Contains("'Tail'", StringComparison.Ordinal));
    }

    [Fact]
    public void Real_time_animators_play_through_a_stopped_time_scale_and_scaled_ones_hold()
    {
        using var game = Start(out var rabbit);
        game.Game.Time.TimeScale = 0f;
        rabbit.Animator.SetTrigger("Animate");
        game.RunFor(2);
        // Transitions are still evaluated at time scale zero, so Eat is entered, but its clip does
        // not move off its first key.
        Assert.Equal(0f, rabbit.Transform.LocalPosition.Y);

        Assert.True(rabbit.Animator.IsInState("Eat"));

        rabbit.Animator.UseUnscaledTime = true;
        // Switching off and on returns the animator to Idle, so the trigger below starts Eat
        // afresh. It is set after the reset, not before.
        rabbit.Animator.Enabled = false;
        rabbit.Animator.Enabled = true;
        rabbit.Animator.SetTrigger("Animate");
        // One frame enters Eat and 29 play it, so the end at 0.5 seconds falls in the 31st frame.
        game.RunFrames(30);
        Assert.DoesNotContain("AnimationIsDone", rabbit.Listener.Calls);
        game.Step();
        Assert.Contains("AnimationIsDone", rabbit.Listener.Calls);
    }

    [Fact]
    public void An_event_naming_a_missing_method_is_logged_once_and_the_game_goes_on()
    {
        using var game = TestScenes.Run(_ =>
        {
            // Both events are wrong in different ways: one names no existing method, the other
            // passes a string where Count takes an int.
            var clip = new AnimationClip("Blink", 0.25f, loop: true).EventAtEnd("NoSuchMethod").Event(0.1f, "Count", "not an int");
            var go = new GameObject("Eyes");
            go.AddComponent<Listener>();
            go.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddState("Blink", clip));
        });
        game.RunFor(3);

        var errors = game.LogLines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        // Three seconds are about twelve rounds of the clip, yet each bad event is logged once.
        // The event at 0.1 is met before the one at the end, which fixes the order of the errors.
        Assert.Equal(2, errors.Count);
        Assert.Contains("Count(string)", errors[0], StringComparison.Ordinal);
        Assert.Contains("NoSuchMethod()", errors[1], StringComparison.Ordinal);
    }

    [Fact]
    public void An_end_event_that_switches_the_animator_off_stops_it_there()
    {
        using var game = TestScenes.Run(_ =>
        {
            var press = new AnimationClip("Press", 0.2f).ScaleKey(0f, Vector3.One).ScaleKey(0.1f, new Vector3(0.8f, 0.8f, 1f)).ScaleKey(0.2f, Vector3.One).EventAtEnd("DisableAnimation");
            var go = new GameObject("Button");
            go.AddComponent<Listener>();
            go.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddState("Press", press));
        });
        var animator = game.Find("Button")!.GetComponent<Animator>()!;
        // 12 frames are the full 0.2 seconds. The last scale key is applied although the end event
        // switches the animator off in the same frame.
        game.RunFrames(12);
        Assert.False(animator.Enabled);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);

        // Playback starts over rather than staying at the end: six frames are 0.1 seconds, the key
        // where the scale is 0.8.
        animator.Enabled = true;
        game.RunFrames(6);
        Assert.True(animator.Enabled);
        Assert.Equal(0.8f, animator.Transform.LocalScale.X, 3);
    }

    private static HeadlessGame Start(out Rabbit rabbit)
    {
        // A lambda cannot capture an out parameter, so the scene fills this local and it is copied
        // out once Run has built the scene.
        Rabbit? built = null;
        var game = TestScenes.Run(_ =>
        {
            var idle = new AnimationClip("Idle", 1f, loop: true)
                .ScaleKey(0f, Vector3.One).ScaleKey(0.5f, new Vector3(1.2f, 1.2f, 1f)).ScaleKey(1f, Vector3.One)
                .RotationZKey(0f, 0f).RotationZKey(0.5f, 15f).RotationZKey(1f, 0f)
                .EventAtEnd("Loop");
            // Two events share the time 0.5, and they are raised in the order they are added here.
            var eat = new AnimationClip("Eat", 0.5f)
                .PositionKey(0f, Vector3.Zero).PositionKey(0.5f, new Vector3(0f, 50f, 0f))
                .ColorKey(0f, Color.White, "Body").ColorKey(0.5f, Flash, "Body")
                .Event(0.25f, "Say", "munch").EventAtEnd("AnimationIsDone").Event(0.5f, "Count", 2);
            var walk = new AnimationClip("Walking", 1f, loop: true).RotationZKey(0f, -10f);
            // Idle is the state the animator starts in and returns to after being switched off.
            // Transitions name states, not clips: the state "Walk" plays the clip "Walking".
            var controller = new AnimatorController()
                .AddState("Idle", idle)
                .AddState("Eat", eat)
                .AddState("Walk", walk)
                .AddTransition("Idle", "Eat", AnimatorCondition.Trigger("Animate"))
                .AddTransition("Eat", "Idle", exitTime: true)
                .AddAnyStateTransition("Walk", AnimatorCondition.Bool("Walk", true))
                .AddTransition("Walk", "Idle", AnimatorCondition.Bool("Walk", false));

            var root = new GameObject("Rabbit");
            var body = GameObject.Create("Body", root.Transform).AddComponent<ShapeRenderer>();
            var listener = root.AddComponent<Listener>();
            var animator = root.AddComponent<Animator>(a => a.Controller = controller);
            built = new Rabbit(root.Transform, animator, listener, body);
        });
        rabbit = built!;
        return game;
    }

    private sealed record Rabbit(Transform Transform, Animator Animator, Listener Listener, ShapeRenderer Body);

    /// <summary>
    /// Gives sprite and colour keys something to write to through the two interfaces, with no
    /// drawing involved.
    /// </summary>
    private sealed class Face : Component, ISpriteHolder, IColored
    {
        public Sprite? Sprite { get; set; }

        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Clip events find these methods by name and argument type, so renaming one or changing its
    /// parameter breaks the clips that name it.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = new();

        public void AnimationIsDone() => Calls.Add("AnimationIsDone");

        public void Loop() => Calls.Add("Loop");

        public void Say(string text) => Calls.Add($"Say({text})");

        public void Count(int n) => Calls.Add($"Count({n})");

        /// <summary>
        /// Runs in the middle of the animator's own update, which is the case the end-event test
        /// needs.
        /// </summary>
        public void DisableAnimation() => GetComponent<Animator>()!.Enabled = false;
    }
}
