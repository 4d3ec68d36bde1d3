/*
 * Checks when routines started on a component resume, and what stops them. Start builds a game
 * with one Host and steps it once; after that each Step is one frame of 1/60 s, so waits can be
 * checked to the exact frame. The small iterators at the end are the routines under test, and they
 * record their progress in a list or in Host.Finished. That record matters because IsDone is also
 * true for a routine that was stopped early.
 */
using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;

namespace Zulos.Engine.Tests.Timing;

public sealed class RoutineTests
{
    /// <summary>
    /// Returns a game whose scene is already running. The caller disposes the game, and host is set
    /// by the scene builder, which has run by the time the step returns.
    /// </summary>
    private static (Hosting.HeadlessGame Game, Host Host) Start()
    {
        Host? host = null;
        var game = TestScenes.Run(_ => host = new GameObject("Host").AddComponent<Host>());
        game.Step();
        return (game, host!);
    }

    [Fact]
    public void With_time_scale_zero_scaled_waits_hold_and_real_waits_resume_on_time()
    {
        var (game, host) = Start();
        using var _ = game;
        game.Game.Time.TimeScale = 0f;
        var scaled = host.StartRoutine(Wait(new WaitForSeconds(1f), host));
        var real = host.StartRoutine(Wait(new WaitForSecondsRealtime(1f), host));

        // One second is 60 frames, so the real wait must still hold after 59 and end on the next.
        // Real waits ignore the time scale.
        game.RunFrames(59);
        Assert.False(real.IsDone);
        game.Step();
        Assert.True(real.IsDone);

        game.RunFor(5);
        Assert.False(scaled.IsDone);
        // No scaled time has passed so far. At double speed the full second then takes 30 frames:
        // 29 and one more.
        game.Game.Time.TimeScale = 2f;
        game.RunFrames(29);
        Assert.False(scaled.IsDone);
        game.Step();
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void A_started_routine_runs_to_its_first_wait_at_once_and_a_frame_wait_resumes_next_frame()
    {
        var (game, host) = Start();
        using var _ = game;
        var steps = new List<int>();

        host.StartRoutine(Count(steps, host));
        // No frame has run since the start, so this entry shows that StartRoutine itself runs the
        // code up to the first yield.
        Assert.Equal([game.Frame], steps);
        game.Step();
        game.Step();
        Assert.Equal(3, steps.Count);
        Assert.Equal(steps[0] + 2, steps[2]);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_drawing_in_the_same_frame()
    {
        var (game, host) = Start();
        using var _ = game;
        var frames = new List<int>();
        // Starting from the update hook places the routine inside a frame, before drawing, so both
        // entries must carry the same frame number.
        host.Hook = () => host.StartRoutine(EndOfFrame(frames, host));

        game.Step();
        Assert.Equal([game.Frame, game.Frame], frames);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_the_parent_when_they_end()
    {
        var (game, host) = Start();
        using var _ = game;
        var flag = false;
        var log = new List<string>();

        host.StartRoutine(Parent(log, () => flag));
        // Ten frames are about 0.17 s, enough for the child's 0.05 s wait. The parent then stands
        // at its condition until the flag turns true.
        game.RunFrames(10);
        Assert.Equal(["parent", "child"], log);
        flag = true;
        game.RunFrames(2);
        Assert.Equal(["parent", "child", "condition", "parent done"], log);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        var (game, host) = Start();
        using var _ = game;
        var a = host.StartRoutine(Wait(new WaitForSeconds(1f), host));
        host.Enabled = false;
        game.RunFor(1.1);
        Assert.True(a.IsDone);
        // IsDone alone would also hold for a stopped routine; the counter shows that this one ran
        // to its end.
        Assert.True(host.Finished > 0);

        host.Enabled = true;
        var finishedBefore = host.Finished;
        var b = host.StartRoutine(Wait(new WaitForSeconds(1f), host));
        // The object is active again before any frame runs, yet the routine must be gone for good
        // rather than paused.
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        game.RunFor(2);
        Assert.True(b.IsDone);
        Assert.Equal(finishedBefore, host.Finished);
        Assert.Equal(0, game.Game.Routines.Count);
    }

    /// <summary>
    /// As a double, 0.2f is about 0.200000003, slightly more than 12 frames of 1/60 s. A plain
    /// comparison would resume one frame late, on the 13th.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12)]
    [InlineData(0.1f, 6)]
    [InlineData(1.5f, 90)]
    public void A_wait_of_seconds_written_as_a_float_resumes_on_the_frame_it_reads_as(float seconds, int frames)
    {
        var (game, host) = Start();
        using var _ = game;
        var scaled = host.StartRoutine(Wait(new WaitForSeconds(seconds), host));
        var real = host.StartRoutine(Wait(new WaitForSecondsRealtime(seconds), host));
        game.RunFrames(frames - 1);
        Assert.False(scaled.IsDone || real.IsDone);
        game.Step();
        Assert.True(scaled.IsDone && real.IsDone);
    }

    [Fact]
    public void A_routine_stopped_by_its_handle_never_resumes()
    {
        var (game, host) = Start();
        using var _ = game;
        var r = host.StartRoutine(Wait(new WaitForSeconds(0.5f), host));
        host.StopRoutine(r);
        game.RunFor(1);
        Assert.Equal(0, host.Finished);
    }

    private static IEnumerator Wait(object wait, Host host)
    {
        yield return wait;
        // Reached only if the routine is resumed after its wait, so stopping it leaves the counter
        // alone.
        host.Finished++;
    }

    private static IEnumerator Count(List<int> steps, Host host)
    {
        while (true)
        {
            steps.Add(host.Time.FrameCount);
            yield return null;
        }
    }

    private static IEnumerator EndOfFrame(List<int> frames, Host host)
    {
        frames.Add(host.Time.FrameCount);
        yield return WaitForEndOfFrame.Instance;
        frames.Add(host.Time.FrameCount);
    }

    private static IEnumerator Parent(List<string> log, Func<bool> flag)
    {
        log.Add("parent");
        yield return Child(log);
        yield return new WaitUntil(flag);
        log.Add("condition");
        log.Add("parent done");
    }

    private static IEnumerator Child(List<string> log)
    {
        yield return new WaitForSeconds(0.05f);
        log.Add("child");
    }

    private sealed class Host : Component
    {
        public int Finished { get; set; }

        public Action? Hook { get; set; }

        protected override void OnUpdate()
        {
            // The hook is cleared before it is called, so it runs in one update only, and a hook
            // that sets another keeps it for the next.
            var hook = Hook;
            Hook = null;
            hook?.Invoke();
        }
    }
}
