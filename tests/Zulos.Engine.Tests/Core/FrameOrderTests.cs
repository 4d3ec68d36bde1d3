using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;

namespace Zulos.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_input_physics_events_hooks_routines_late_hooks_animation_drawing_end_of_frame_then_destroys()
    {
        var journal = new List<string>();
        using var game = TestScenes.Run(g =>
        {
            g.AddSystem(FramePhase.Physics, new Probe(journal, "physics"));
            g.AddSystem(FramePhase.Events, new Probe(journal, "events"));
            g.AddSystem(FramePhase.Animation, new Probe(journal, "animation"));
            new GameObject("Camera").AddComponent<Camera>();
            new GameObject("X").AddComponent<PhaseProbe>(p => p.Journal = journal);
        });
        game.Step();
        journal.Clear();

        game.Press(new Vector2(10f, 10f));
        game.Step();

        Assert.Equal(
            ["physics (pointer down)", "events", "update", "routine", "late", "animation", "draw", "end of frame", "destroyed"],
            journal);
    }

    private sealed class Probe(List<string> journal, string name) : IFrameSystem
    {
        public void Step(Game game) => journal.Add(name == "physics" && game.Input.PointerPressed ? "physics (pointer down)" : name);
    }

    private sealed class PhaseProbe : Renderer
    {
        public List<string> Journal { get; set; } = new();

        public override void Draw(DrawList list, Camera camera) => Journal.Add("draw");

        protected override void OnStart()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EveryEndOfFrame());
        }

        protected override void OnUpdate()
        {
            Journal.Add("update");
            var doomed = new GameObject("Doomed").AddComponent<DestroyProbe>(d => d.Journal = Journal);
            Destroy(doomed.GameObject);
        }

        protected override void OnLateUpdate() => Journal.Add("late");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Journal.Add("routine");
            }
        }

        private IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                Journal.Add("end of frame");
            }
        }
    }

    private sealed class DestroyProbe : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnDestroyed() => Journal.Add("destroyed");
    }
}
