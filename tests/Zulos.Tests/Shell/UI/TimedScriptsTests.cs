/*
 * Checks scripts that act over time: objects that destroy themselves, a follower of the pointer
 * and the title's letter wave. Each test builds its object in a small headless scene and counts
 * frames of 1/60 s, so a duration becomes an exact frame number.
 */
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class TimedScriptsTests
{
    /// <summary>
    /// At 60 frames a second, 48 frames are 0.8 s and 120 frames are 2 s; the object must be gone
    /// one frame later.
    /// </summary>
    [Theory]
    [InlineData(false, 48)]
    [InlineData(true, 120)]
    public void A_self_destroying_object_goes_after_its_time_in_real_seconds(bool particle, int lastFrameAlive)
    {
        GameObject? go = null;
        using var game = UiScene.Start(_ =>
        {
            go = new GameObject("Puff");
            if (particle)
            {
                go.AddComponent<DestroyParticleOverTime>();
            }
            else
            {
                go.AddComponent<SelfDestruct>();
            }
        });
        // Stops scaled time altogether, so a timer that counted it would never run out.
        game.Game.Time.TimeScale = 0f;
        game.RunFrames(lastFrameAlive);
        Assert.True(go.IsAlive());
        game.Step();
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void A_follower_stays_under_the_pointer_until_the_release_and_then_stays_put()
    {
        GameObject? go = null;
        using var game = UiScene.Start(_ =>
        {
            go = new GameObject("Sticker");
            go.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
            go.AddComponent<FollowMouseInput>();
        });
        game.MoveTo(new Vector2(640f, 1010f));
        game.Step();
        // The canvas origin is the centre of the 1080 × 1920 screen: 640 - 540 = 100 and 1010 -
        // 960 = 50. The starting depth of 5 is replaced by 0.
        Assert.Equal(new Vector3(100f, 50f, 0f), go!.Transform.LocalPosition);

        game.Press(new Vector2(600f, 900f));
        game.Step();
        game.MoveTo(new Vector2(500f, 800f));
        // Move and release fall in the same frame, so the follower must still take the last
        // position, 500 - 540 = -40 and 800 - 960 = -160, before it removes itself.
        game.Release();
        game.Step();
        Assert.Equal(new Vector3(-40f, -160f, 0f), go.Transform.LocalPosition);

        game.MoveTo(new Vector2(100f, 100f));
        game.RunFrames(3);
        Assert.Equal(new Vector3(-40f, -160f, 0f), go.Transform.LocalPosition);
        Assert.Null(go.GetComponent<FollowMouseInput>());
    }

    [Fact]
    public void The_title_fires_each_active_letter_in_turn_then_pauses_and_starts_again()
    {
        var pops = new List<(string Letter, int Frame)>();
        using var game = UiScene.Start(canvas =>
        {
            // The event at time 0 calls the recorder by method name, so it marks the frame in
            // which the pop begins.
            var pop = new AnimationClip("Pop", 0.05f).Event(0f, nameof(PopRecorder.Popped));
            var controller = new AnimatorController()
                .AddState("Idle", new AnimationClip("Idle", 1f))
                .AddState("Pop", pop)
                .AddTransition("Idle", "Pop", AnimatorCondition.Trigger("Animate"))
                .AddTransition("Pop", "Idle", exitTime: true);
            var title = UiScene.Element("Title", canvas);
            foreach (var (name, active) in new[] { ("Z", true), ("U", false), ("L", true), ("O", true) })
            {
                var letter = UiScene.Element(name, title.Transform, active);
                letter.AddComponent<Animator>(a => a.Controller = controller);
                letter.AddComponent<PopRecorder>(r => r.pops = pops);
            }

            title.AddComponent<TextAnimation>();
        });
        // Six pops span 9 + 9 + 39 + 9 + 9 = 75 frames, which fit well into these 120.
        game.RunFor(2);

        // The inactive "U" is left out of the wave.
        Assert.Equal(3, game.Live("Title").GetComponent<TextAnimation>()!.animators.Count);
        Assert.Equal(["Z", "L", "O", "Z", "L", "O"], pops.Take(6).Select(p => p.Letter));
        // 0.15 s between letters, then 0.5 s more before the next wave.
        var gaps = pops.Zip(pops.Skip(1), (a, b) => b.Frame - a.Frame).Take(5);
        // 0.15 s is 9 frames, and 0.15 + 0.5 = 0.65 s is 39.
        Assert.Equal([9, 9, 39, 9, 9], gaps);
    }

    /// <summary>Notes the frame in which its letter's pop animation begins.</summary>
    public sealed class PopRecorder : Component
    {
        /// <summary>
        /// One list is shared by all letters, so it holds their pops in the order they happened.
        /// </summary>
        public List<(string Letter, int Frame)> pops = null!;

        public void Popped() => pops.Add((Name, Time.FrameCount));
    }
}
