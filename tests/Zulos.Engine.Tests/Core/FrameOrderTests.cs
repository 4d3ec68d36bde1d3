/*
 * Proves the order of phases within one frame by giving a single component, PhaseProbe, a foothold
 * in each of them and letting it write to a shared journal. The first Step starts the routines,
 * animator and tween and queues the two asynchronous requests. The journal is then cleared, the
 * pointer pressed, and the second Step must produce the whole list once and in order.
 */
using System.Collections;
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;

namespace Zulos.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_its_systems_and_hooks_in_the_documented_order()
    {
        var journal = new List<string>();
        using var game = TestScenes.Run(g =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            g.Assets.Register("Assets/Probe.png", () => new Sprite("Probe", new Texture("probe", 1, 1, new byte[4])));
            // Shares its centre with Other, so the overlap raises OnTriggerStay, and it is also
            // the target that the press must hit for OnPointerDown.
            var box = Physics.PhysicsKit.Box("Box", Vector2.Zero, new Vector2(100f, 100f), RigidbodyType2D.Kinematic, trigger: true);
            Physics.PhysicsKit.Box("Other", Vector2.Zero, new Vector2(50f, 50f));
            box.AddComponent<PhaseProbe>(p => p.Journal = journal);
        });
        game.Step();
        // Drops the entries of the first frame, which is only preparation.
        journal.Clear();

        game.Press(new Vector2(540f, 960f));
        game.Step();

        Assert.Equal(
            ["asset", "physics (pointer down)", "events", "update", "routine", "late", "animator", "tween", "ads", "draw", "end of frame", "destroyed"],
            journal);
    }

    private sealed class PhaseProbe : Renderer, ITriggerStay, IPointerDownHandler, IColored
    {
        public List<string> Journal { get; set; } = new();

        /// <summary>
        /// The animator's alpha curve is applied through this setter, so a write here marks the
        /// animator phase.
        /// </summary>
        public Color Color
        {
            get => Color.White;
            set => Journal.Add("animator");
        }

        public override void Draw(DrawList list, Camera camera) => Journal.Add("draw");

        /// <summary>
        /// The text also tells whether the press was already visible to physics, which shows that
        /// input is sampled earlier in the frame.
        /// </summary>
        public void OnTriggerStay(Collider2D other) => Journal.Add(Game.Input.PointerPressed ? "physics (pointer down)" : "physics");

        public void OnPointerDown(PointerEventData eventData) => Journal.Add("events");

        protected override void OnStart()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EveryEndOfFrame());
            GameObject.AddComponent<Animator>(a => a.Controller = new AnimatorController()
                .AddState("Glow", new AnimationClip("Glow", 1f, loop: true).AlphaKey(0f, 1f).AlphaKey(1f, 0.5f)));
            // Ten seconds outlast the test, so the tween still reports in the second frame.
            Tweens.Value(0f, 1f, 10f, _ => Journal.Add("tween"));
        }

        protected override void OnUpdate()
        {
            Journal.Add("update");
            // Created and destroyed within the same update; the deferred destruction then writes
            // the closing entry of the frame.
            var doomed = new GameObject("Doomed").AddComponent<DestroyProbe>(d => d.Journal = Journal);
            Destroy(doomed.GameObject);
            // Asked for in the first frame only, so each answer appears once, in the second.
            if (Game.Time.FrameCount == 1)
            {
                // Both answer at the start of a later frame: the picture before the physics, the network after the tweens.
                Game.Assets.LoadAsync("Assets/Probe.png").Completed += (_, _) => Journal.Add("asset");
                Game.Ads.Initialize(() => Journal.Add("ads"));
            }
        }

        protected override void OnLateUpdate() => Journal.Add("late");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yields before writing, so the first entry comes only when the scheduler resumes
                // the routine.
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
