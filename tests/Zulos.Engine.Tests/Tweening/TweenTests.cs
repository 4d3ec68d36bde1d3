/*
 * Checks tweens, which move a value to an end over time, against a headless game that advances
 * 1/60 s per frame. Start builds a small stage and steps it once; a test then creates tweens, runs
 * an exact number of frames and compares values, state and callbacks. Tweens write after the late
 * update hooks and before drawing, and much of the expected timing rests on that order. Make
 * supplies one tween of each kind together with a way to read its value and the end it must reach.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Theory]
    [InlineData("position", false, 1f)]
    [InlineData("position", true, 0.7f)]
    [InlineData("local position", false, 0.2f)]
    [InlineData("position y", false, 1.5f)]
    [InlineData("local position x", true, 1f)]
    [InlineData("anchored position", false, 0.7f)]
    [InlineData("anchored x", true, 0.2f)]
    [InlineData("scale", false, 1.5f)]
    [InlineData("uniform scale", true, 1f)]
    [InlineData("rotation about y", false, 0.7f)]
    [InlineData("local rotation", true, 0.2f)]
    [InlineData("colour", false, 1.5f)]
    [InlineData("colour alpha", true, 1f)]
    [InlineData("fadable alpha", false, 0.7f)]
    [InlineData("value", true, 0.2f)]
    [InlineData("vector value", false, 1.5f)]
    public void A_tween_of_each_kind_arrives_exactly_when_its_time_is_up(string kind, bool realTime, float seconds)
    {
        using var game = Start(out var stage);
        var (tween, read, end) = Make(kind, stage, seconds);
        tween.SetEase(Ease.InOutCubic).SetUpdate(realTime);
        // At half speed a tween on scaled time would be only part of the way there, so arriving on
        // time proves that it counts real time.
        if (realTime)
        {
            game.Game.Time.TimeScale = 0.5f;
        }

        // Rounding keeps a float product such as 0.7 × 60 from being cut to 41. The run stops one
        // frame short of the end, where the tween must still be active.
        game.RunFrames((int)Math.Round(seconds * 60f) - 1);
        Assert.True(tween.IsActive);
        Assert.NotEqual(end, read());

        game.Step();
        // There is no tolerance here. Going from 10 to 0.1, adding the whole difference back in
        // floats gives about 0.1000004, so the last write has to be the given end itself.
        Assert.Equal(end, read());
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        game.RunFrames(5);
        Assert.Equal(end, read());
    }

    [Fact]
    public void With_time_scale_zero_a_scaled_tween_holds_and_a_real_time_one_arrives()
    {
        using var game = Start(out var stage);
        game.Game.Time.TimeScale = 0f;
        var scaled = stage.Box.Transform.TweenLocalPositionX(200f, 1f);
        var real = stage.Other.Transform.TweenLocalPositionX(200f, 1f).SetUpdate(realTime: true);

        game.RunFrames(60);
        Assert.True(real.IsComplete);
        Assert.Equal(200f, stage.Other.Transform.LocalPosition.X);
        game.RunFor(3);
        Assert.True(scaled.IsActive);
        Assert.Equal(0f, stage.Box.Transform.LocalPosition.X);

        game.Game.Time.TimeScale = 1f;
        // The scaled tween has used none of its time while the scale was zero, so it still needs
        // all 60 frames.
        game.RunFrames(60);
        Assert.True(scaled.IsComplete);
        Assert.Equal(200f, stage.Box.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_delayed_yoyo_tween_takes_its_start_value_after_the_delay_and_ends_back_at_the_start()
    {
        using var game = Start(out var stage);
        var t = stage.Box.Transform;
        var journal = new List<string>();
        var tween = t.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo)
            .OnStart(() => journal.Add("start at " + t.LocalPosition.X))
            .OnComplete(() => journal.Add("complete"));
        // Moved after the tween was created but before its delay is over. The journal must show 2,
        // so the start value is read when the delay ends, not at creation.
        t.LocalPosition = new Vector3(2f, 0f, 0f);

        game.RunFrames(29);
        Assert.Empty(journal);
        game.Step();
        Assert.Equal(["start at 2"], journal);
        Assert.Equal(2f, t.LocalPosition.X);

        // Half of the first run from 2 to 10 gives 2 + 8 × 0.5 = 6. The second run goes back
        // through 6 to 2, and the whole takes 30 frames of delay plus 2 × 60.
        game.RunFrames(30);
        Assert.Equal(6f, t.LocalPosition.X, 3);
        game.RunFrames(30);
        Assert.Equal(10f, t.LocalPosition.X, 3);
        game.RunFrames(30);
        Assert.Equal(6f, t.LocalPosition.X, 3);
        game.RunFrames(29);
        Assert.True(tween.IsActive);
        game.Step();
        Assert.Equal(2f, t.LocalPosition.X);
        Assert.Equal(["start at 2", "complete"], journal);
    }

    [Fact]
    public void Restart_loops_run_from_the_start_each_round_and_endless_ones_keep_going()
    {
        using var game = Start(out var stage);
        var values = new List<float>();
        var three = Tweens.Value(0f, 10f, 1f, v => values.Add(v)).SetEase(Ease.Linear).SetLoops(3);
        var endless = stage.Box.Transform.TweenScale(2f, 1f).SetEase(Ease.Linear).SetLoops(-1);

        // After 90 frames both tweens are halfway through their second round: 5 between 0 and 10,
        // and 1.5 between scales 1 and 2.
        game.RunFrames(90);
        Assert.Equal(5f, values[^1], 3);
        Assert.Equal(1.5f, stage.Box.Transform.LocalScale.X, 3);
        game.RunFrames(89);
        Assert.True(three.IsActive);
        game.Step();
        Assert.True(three.IsComplete);
        // The last round ends at 10 and does not jump back to the start value as the rounds before
        // it did.
        Assert.Equal(10f, values[^1]);

        game.RunFor(100);
        Assert.True(endless.IsActive);
        Assert.False(endless.IsComplete);
    }

    /// <summary>
    /// The expected values follow the usual curves. InOutQuad at 0.25 is 2 × 0.25² = 0.125, and
    /// InExpo at 0.5 is 2^(10 × (0.5 - 1)) = 2^-5 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InOutCirc, 0.75f, 0.9330127f)]
    public void Easings_give_their_curve_and_start_at_zero_and_end_at_one(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
        // The bare InExpo formula gives 2^-10, about 0.001, at zero. That would fail at six
        // decimals, so the ends need exact values.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
    }

    [Fact]
    public void A_tween_without_an_ease_follows_the_default_out_quad_of_its_game()
    {
        using var game = Start(out _);
        var value = 0f;
        Tweens.Value(0f, 1f, 1f, v => value = v);
        game.RunFrames(30);
        // Halfway through, out-quad has covered 1 - 0.5² = 0.75.
        Assert.Equal(0.75f, value, 4);

        Tweens.DefaultEase = Ease.Linear;
        // The first tween is still running and writes its end value, 1, to the same variable on
        // the frame checked below. Reading 0.5 therefore also relies on the later tween writing
        // last.
        Tweens.Value(0f, 1f, 1f, v => value = v);
        game.RunFrames(30);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_is_without_completing_and_kill_with_complete_jumps_to_the_end()
    {
        using var game = Start(out var stage);
        var completed = new List<string>();
        var stopped = stage.Box.Transform.TweenLocalPositionX(100f, 1f).OnComplete(() => completed.Add("stopped"));
        // Three yoyo runs go 0 to 100, back to 0, and to 100 again, so completing early must land
        // on 100. With an even number of runs the end would be the start value.
        var finished = stage.Other.Transform.TweenLocalPositionX(100f, 1f).SetLoops(3, LoopType.Yoyo).OnComplete(() => completed.Add("finished"));
        game.RunFrames(30);

        var mid = stage.Box.Transform.LocalPosition.X;
        stopped.Kill();
        finished.Kill(complete: true);
        game.RunFrames(60);

        // The tween was really under way when it was killed; a value still at 0 or already at 100
        // would make the next check meaningless.
        Assert.InRange(mid, 1f, 99f);
        Assert.Equal(mid, stage.Box.Transform.LocalPosition.X);
        Assert.False(stopped.IsComplete);
        Assert.Equal(100f, stage.Other.Transform.LocalPosition.X);
        Assert.True(finished.IsComplete);
        Assert.Equal(["finished"], completed);
    }

    [Fact]
    public void Killing_by_target_stops_the_tweens_of_an_object_and_its_components_and_spares_the_rest()
    {
        using var game = Start(out var stage);
        var first = stage.Box.Transform.TweenLocalPositionX(100f, 1f);
        var second = stage.Box.Transform.TweenLocalPositionX(-100f, 1f);
        var colour = stage.Renderer.TweenColor(Color.Black, 1f);
        var other = stage.Other.Transform.TweenLocalPositionX(100f, 1f);
        game.Step();

        // A second tween of the same value does not replace the first: both run until killed.
        Assert.True(first.IsActive && second.IsActive);
        // The count covers both moves, whose target is the transform, and the colour tween on the
        // renderer: killing by object reaches the tweens of its components.
        Assert.Equal(3, Tweens.Kill(stage.Box));
        Assert.False(first.IsActive || second.IsActive || colour.IsActive);
        Assert.True(other.IsActive);
        // Nothing is left to kill, which gives 0 and no error.
        Assert.Equal(0, Tweens.Kill(stage.Box.Transform));
    }

    [Fact]
    public void A_step_callback_may_kill_every_tween_of_its_object_and_start_new_ones()
    {
        using var game = Start(out var stage);
        var t = stage.Box.Transform;
        var steps = 0;
        Tween? next = null;
        // The callback changes the set of running tweens while that set is being updated, which
        // the update must survive.
        var pulse = t.TweenScale(1.1f, 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() =>
        {
            if (++steps == 10)
            {
                Tweens.Kill(t);
                // The reset holds only if the killed pulse writes no scale after its callback
                // returns.
                t.LocalScale = Vector3.One;
                next = t.TweenLocalPositionX(50f, 0.5f);
            }
        });

        // The new move starts in frame 10 and lasts 30 frames, so it is over well within the 60.
        // The step count stays at 10 because the pulse gets no further updates.
        game.RunFrames(60);
        Assert.False(pulse.IsActive);
        Assert.Equal(10, steps);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(next!.IsComplete);
        Assert.Equal(50f, t.LocalPosition.X);
    }

    [Fact]
    public void A_tween_whose_object_or_component_is_destroyed_stops_without_error_or_completion()
    {
        using var game = Start(out var stage);
        var completed = 0;
        var move = stage.Box.Transform.TweenLocalPositionX(100f, 1f).OnComplete(() => completed++);
        var fade = stage.OtherRenderer.TweenAlpha(0f, 1f).OnComplete(() => completed++);
        // A plain value tween belongs to no object, so SetTarget ties its life to the box.
        var value = Tweens.Value(0f, 1f, 1f, _ => { }).SetTarget(stage.Box).OnComplete(() => completed++);
        game.RunFrames(10);

        Component.Destroy(stage.Box);
        // Only the renderer is destroyed here and its object lives on, so a tween must also watch
        // the component it writes to.
        Component.Destroy(stage.OtherRenderer);
        game.RunFrames(60);

        Assert.False(move.IsActive || fade.IsActive || value.IsActive);
        Assert.Equal(0, completed);
        // Stopped tweens must leave the running set as well, or they would pile up as objects come
        // and go.
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Tweens_write_after_the_late_per_frame_hooks_and_before_drawing()
    {
        using var game = Start(out var stage);
        // The late hook writes 999 every frame: the tween starts from there and still has the last word.
        stage.Box.AddComponent<LateWriter>();
        stage.Box.Transform.TweenLocalPositionX(59f, 1f).SetEase(Ease.Linear);

        game.RunFrames(30);
        // Halfway from 999 to 59 is 999 - 940 × 0.5 = 529. A start value taken at creation, when
        // the box stood at 0, would give 29.5 instead.
        Assert.Equal(529f, stage.Box.Transform.LocalPosition.X, 3);
        var drawn = game.Game.Drawing.List.Commands.Single(c => c.Source == "Box");
        // The draw command must be built from the tweened 529 and not from the hook's 999, which
        // shows that the tween writes before drawing.
        Assert.Equal(540f + 529f - 50f, drawn.X, 2);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var game = Start(out var stage);
        var sink = 0f;
        // The delegate is created before the count begins, so it does not weigh on the
        // measurement.
        Action<float> write = v => sink = v;
        stage.Box.Transform.TweenLocalPosition(new Vector3(5f, 5f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        stage.Renderer.TweenColor(Color.Black, 1f).SetLoops(-1).OnUpdate(() => sink++);
        Tweens.Value(0f, 1f, 1f, write).SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true);
        // A loop of 0.3 s is 18 frames, so the 120 measured frames include several loop ends as
        // well as plain steps.
        stage.Rect.TweenAnchoredPositionX(10f, 0.3f).SetLoops(-1);
        // The first frames may do one-time work, so they run before the count is taken. The loops
        // are endless, so no tween finishes during the measurement.
        game.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("killed")]
    [InlineData("running")]
    public void A_restarted_tween_runs_once_from_where_the_object_stands_to_its_new_end_with_its_callbacks(string state)
    {
        using var game = Start(out var stage);
        var t = stage.Box.Transform;
        var completions = 0;
        var tween = t.TweenLocalPosition(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // The first run lasts 60 frames, so the tween is either complete at 100 or halfway at 50
        // when it is restarted.
        game.RunFrames(state == "completed" ? 60 : 30);
        if (state == "killed")
        {
            Tweens.Kill(t);
        }

        var from = t.LocalPosition;
        // One completion has already been counted in the "completed" case and none in the others,
        // so the checks below compare against this number.
        var before = completions;
        Assert.Same(tween, tween.Restart(new Vector3(0f, 50f, 0f), 0.5f));
        Assert.True(tween.IsActive);
        game.Step();
        // The new run lasts 30 frames and keeps the linear ease, so its first frame covers 1/30 of
        // the way: Y goes from 0 to about 1.67.
        Assert.Equal(Vector3.Lerp(from, new Vector3(0f, 50f, 0f), 1f / 30f).Y, t.LocalPosition.Y, 3);

        game.RunFrames(29);
        Assert.Equal(new Vector3(0f, 50f, 0f), t.LocalPosition);
        Assert.True(tween.IsComplete);
        Assert.Equal(before + 1, completions);
        // A few more frames show that the completion callback does not fire a second time.
        game.RunFrames(5);
        Assert.Equal(before + 1, completions);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 12.222f)]
    public void A_move_restarted_in_every_frame_hook_makes_headway_only_when_counted_from_the_frame_start(bool fromFrameStart, float perFrame)
    {
        using var game = Start(out var stage);
        var mover = stage.Box.AddComponent<Restarter>(r => r.fromFrameStart = fromFrameStart);
        stage.Box.Transform.LocalPosition = Vector3.Zero;
        // Without counting from the frame start, a tween made in this frame's update has used no
        // time when it first writes, and the next update kills it before it writes again, so the
        // box stays at 0.
        game.RunFrames(10);

        // One frame of a 0.1 s out-quad ease toward 40 units ahead: 40 × (1 − (5/6)²) each frame.
        Assert.Equal(perFrame * 10f, stage.Box.Transform.LocalPosition.X, 1);
        Assert.True(mover.Enabled);
    }

    private sealed class Restarter : Component
    {
        public bool fromFrameStart;

        protected override void OnUpdate()
        {
            // Last frame's move is stopped first; otherwise the moves would pile up and write the
            // same position. Each new goal lies 40 units ahead of the current position, so it is
            // not reached.
            Tweens.Kill(GameObject);
            var move = Transform.TweenLocalPosition(Transform.LocalPosition + new Vector3(40f, 0f, 0f), 0.1f).SetEase(Ease.OutQuad);
            if (fromFrameStart)
            {
                // Lets the new move include the frame in which it was created, so it makes one
                // frame of progress before it is killed.
                move.CountFromFrameStart();
            }
        }
    }

    /// <summary>
    /// Builds the shared stage: two shape objects, a UI panel with a fadable group, and a camera.
    /// The step lets the scene run once, so frames counted by a test begin after the setup. The
    /// caller disposes the game.
    /// </summary>
    private static HeadlessGame Start(out Stage stage)
    {
        Stage? built = null;
        var game = TestScenes.Run(_ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            var box = new GameObject("Box");
            var other = new GameObject("Other");
            var rect = GameObject.CreateUI("Panel").RectTransform!;
            built = new Stage(
                box,
                other,
                box.AddComponent<ShapeRenderer>(),
                other.AddComponent<ShapeRenderer>(),
                rect,
                rect.GameObject.AddComponent<Group>());
        });
        game.Step();
        stage = built!;
        return game;
    }

    /// <summary>
    /// Gives the tween, a function that reads the live value, and the expected end. The value is
    /// read through a function because it has to be looked at again later. Results are widened to
    /// Vector4 so that one test can compare positions, colours and single numbers alike.
    /// </summary>
    private static (Tween Tween, Func<Vector4> Read, Vector4 End) Make(string kind, Stage s, float seconds)
    {
        var t = s.Box.Transform;
        // The starting values are set before the tween is made and differ from the ends, so a
        // tween that does nothing cannot pass. Single-axis kinds show them again: "position y"
        // must end at (10, -333.3, 0), with X untouched.
        t.LocalPosition = new Vector3(10f, 20f, 0f);
        t.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        s.Rect.AnchoredPosition = new Vector2(4000f, 0f);
        s.Renderer.Color = Color.White;
        // The value tweens have no object to read back from, so their setters store the latest
        // value here and the read function returns it.
        var sink = Vector4.Zero;
        // "local rotation" expects -720 to be read back as such: the angles are kept as given, not
        // wrapped to 0. Any kind not named here falls to the last case, the vector value.
        return kind switch
        {
            "position" => (t.TweenPosition(new Vector3(300f, -50f, 2f), seconds), () => V(t.Position), V(new Vector3(300f, -50f, 2f))),
            "local position" => (t.TweenLocalPosition(new Vector3(-7f, 8f, 0f), seconds), () => V(t.LocalPosition), V(new Vector3(-7f, 8f, 0f))),
            "position y" => (t.TweenPositionY(-333.3f, seconds), () => V(t.Position), V(new Vector3(10f, -333.3f, 0f))),
            "local position x" => (t.TweenLocalPositionX(0.1f, seconds), () => V(t.LocalPosition), V(new Vector3(0.1f, 20f, 0f))),
            "anchored position" => (s.Rect.TweenAnchoredPosition(new Vector2(0f, 12.5f), seconds), () => new Vector4(s.Rect.AnchoredPosition, 0f, 0f), new Vector4(0f, 12.5f, 0f, 0f)),
            "anchored x" => (s.Rect.TweenAnchoredPositionX(-4000f, seconds), () => new Vector4(s.Rect.AnchoredPosition, 0f, 0f), new Vector4(-4000f, 0f, 0f, 0f)),
            "scale" => (t.TweenScale(new Vector3(1.1f, 0.9f, 1f), seconds), () => V(t.LocalScale), V(new Vector3(1.1f, 0.9f, 1f))),
            "uniform scale" => (t.TweenScale(0f, seconds), () => V(t.LocalScale), Vector4.Zero),
            "rotation about y" => (t.TweenRotation(new Vector3(0f, 180f, 30f), seconds), () => V(t.EulerAngles), V(new Vector3(0f, 180f, 30f))),
            "local rotation" => (t.TweenLocalRotation(new Vector3(0f, 0f, -720f), seconds), () => V(t.LocalEulerAngles), V(new Vector3(0f, 0f, -720f))),
            "colour" => (s.Renderer.TweenColor(new Color(0.2f, 0.4f, 0.6f, 0.8f), seconds), () => C(s.Renderer.Color), new Vector4(0.2f, 0.4f, 0.6f, 0.8f)),
            "colour alpha" => (s.Renderer.TweenAlpha(0.3f, seconds), () => C(s.Renderer.Color), new Vector4(1f, 1f, 1f, 0.3f)),
            "fadable alpha" => (s.Group.TweenAlpha(1f, seconds), () => new Vector4(s.Group.Alpha, 0f, 0f, 0f), new Vector4(1f, 0f, 0f, 0f)),
            "value" => (Tweens.Value(3f, 0.7f, seconds, v => sink = new Vector4(v, 0f, 0f, 0f)), () => sink, new Vector4(0.7f, 0f, 0f, 0f)),
            _ => (Tweens.Value(Vector3.Zero, new Vector3(1f, 2f, 3f), seconds, v => sink = V(v)), () => sink, new Vector4(1f, 2f, 3f, 0f)),
        };
    }

    private static Vector4 V(Vector3 v) => new(v, 0f);

    /// <summary>
    /// Alpha takes the fourth place, which V fills with zero for vectors.
    /// </summary>
    private static Vector4 C(Color c) => new(c.R, c.G, c.B, c.A);

    private sealed record Stage(GameObject Box, GameObject Other, ShapeRenderer Renderer, ShapeRenderer OtherRenderer, RectTransform Rect, Group Group);

    /// <summary>A fadable group, standing in for a canvas group.</summary>
    private sealed class Group : Component, IFadable
    {
        public float Alpha { get; set; }
    }

    private sealed class LateWriter : Component
    {
        /// <summary>
        /// Overwrites the position in the late hook each frame, after the ordinary updates, so a
        /// tween that wrote earlier in the frame would lose its value.
        /// </summary>
        protected override void OnLateUpdate() => Transform.LocalPosition = new Vector3(999f, 0f, 0f);
    }
}
