/*
 * Tests particle emission, ageing, gravity and buffer limits, and the timed removal of objects by
 * DestroyAfter. Start builds a scene with a camera and one emitter set up by the test's callback.
 * The tests then run exact numbers of 60 Hz frames and check the emitter's counters, or the
 * commands that Drawn picks from the draw list.
 */
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests.Animation;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_burst_shows_its_count_for_its_lifetime_then_the_emitter_stops_playing()
    {
        using var game = Start(e =>
        {
            e.Burst = 12;
            e.StartColor = Color.White;
            e.EndColor = Color.Clear;
            e.StartSize = 40f;
            e.EndSize = 0f;
        }, out var emitter);
        // The burst is already alive when Start returns, and with no rate set nothing more is
        // being emitted.
        Assert.Equal(12, emitter.AliveCount);
        Assert.False(emitter.IsEmitting);

        // No lifetime is set, and the particles last 60 frames. Halfway, size has gone from 40 to
        // 20 and alpha from 1 to 0.5.
        game.RunFrames(30);
        var drawn = Drawn(game);
        Assert.Equal(12, drawn.Count);
        Assert.All(drawn, c => Assert.Equal(20f, c.Width, 3));
        Assert.All(drawn, c => Assert.Equal(0.5f, c.Color.A, 3));

        // Frame 59 is the last with living particles; the next step ends them all.
        game.RunFrames(29);
        Assert.True(emitter.IsPlaying);
        game.Step();
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
        game.Step();
        Assert.Empty(Drawn(game));
    }

    [Fact]
    public void Particles_fall_with_gravity_and_a_full_buffer_drops_the_rest()
    {
        using var game = Start(e =>
        {
            e.Burst = 100;
            e.MaxParticles = 16;
            e.MinSpeed = 0f;
            e.MaxSpeed = 0f;
            e.Gravity = new Vector2(0f, -600f);
            e.MinLifetime = 5f;
            e.MaxLifetime = 5f;
        }, out var emitter);
        Assert.Equal(16, emitter.AliveCount);

        game.RunFor(1);
        // Dropped from rest for one second at 600 units/s², stepped at 60 Hz.
        var y = Drawn(game)[0].Y + (Drawn(game)[0].Height / 2f) - 960f;
        // The exact fall is 600 / 2 = 300 units. Moving in 60 steps shifts that by about 5 either
        // way, depending on whether speed or position is updated first, hence the margin.
        Assert.InRange(y, -310f, -290f);
    }

    [Fact]
    public void A_rate_emits_steadily_until_stopped_and_running_allocates_nothing()
    {
        using var game = Start(e =>
        {
            e.Burst = 0;
            e.Rate = 30f;
            e.MaxParticles = 200;
            e.MinLifetime = 10f;
            e.MaxLifetime = 10f;
            e.MaxAngularSpeed = 90f;
        }, out var emitter);
        // 30 a second for one second gives 30. The ten-second lifetime and the room for 200 keep
        // deaths and drops out of the counts.
        game.RunFrames(60);
        Assert.Equal(30, emitter.AliveCount);
        Assert.True(emitter.IsEmitting);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        emitter.Stop();
        game.RunFrames(60);
        // The second minute-hand of 60 frames brought the count to 60; a plain Stop adds none and
        // lets the living ones go on.
        Assert.Equal(60, emitter.AliveCount);
        Assert.True(emitter.IsPlaying);
        emitter.Stop(clear: true);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void DestroyAfter_removes_its_object_after_its_scaled_seconds()
    {
        GameObject? puff = null;
        using var game = TestScenes.Run(_ =>
        {
            puff = new GameObject("Puff");
            puff.AddComponent<DestroyAfter>(d => d.Seconds = 0.5f);
        });
        // At half speed, 60 frames amount to the 0.5 scaled seconds; the object outlasts them and
        // is gone after one more step.
        game.Game.Time.TimeScale = 0.5f;
        game.RunFrames(60);
        Assert.True(puff.IsAlive());
        game.Step();
        Assert.False(puff.IsAlive());
    }

    private static HeadlessGame Start(Action<ParticleEmitter> configure, out ParticleEmitter emitter)
    {
        // Holds the emitter for the out parameter, which the scene lambda may not capture.
        ParticleEmitter? built = null;
        var game = TestScenes.Run(_ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            built = new GameObject("Stars").AddComponent<ParticleEmitter>(configure);
        });
        emitter = built!;
        return game;
    }

    /// <summary>
    /// Draw commands carry the name of their object as source, so this must match the name given in
    /// Start.
    /// </summary>
    private static List<DrawCommand> Drawn(HeadlessGame game) =>
        game.Game.Drawing.List.Commands.Where(c => c.Source == "Stars").ToList();
}
