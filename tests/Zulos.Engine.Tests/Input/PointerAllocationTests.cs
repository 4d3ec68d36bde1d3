/*
 * Guards the per-frame cost of a drag: a headless scene with overlapping physics boxes and a
 * button strip is swept by a held pointer, and the thread's allocation counter must not move. The
 * press comes first, a warm-up sweep follows, and then an identical sweep is measured. The boxes
 * count their drag events, which shows that the measured path really did deliver drags.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.Tests.UI;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.Input;

public sealed class PointerAllocationTests
{
    [Fact]
    public void Dragging_over_interface_and_world_objects_allocates_nothing_per_frame()
    {
        using var game = TestScenes.Run(_ =>
        {
            Ui.Camera();
            for (var i = 0; i < 20; i++)
            {
                var box = new GameObject("Box" + i);
                box.Transform.LocalPosition = new Vector3(-300f + (i * 30f), 0f, 0f);
                // Neighbours sit 30 units apart but are 100 wide, so they overlap, and the cycling
                // order 0, 1, 2 gives the hit test competing candidates.
                box.AddComponent<ShapeRenderer>(s => s.SortingOrder = i % 3);
                box.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(100f, 100f));
                box.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
                box.AddComponent<Follow>();
            }

            // An interface strip the pointer crosses on the way.
            Ui.Image("Strip", Ui.Canvas().Transform, new Vector2(0f, 200f), new Vector2(1080f, 60f)).GameObject.AddComponent<Button>();
        });
        game.Step();
        game.Press(Ui.Centre);
        game.Step();

        void Sweep(int frames, float from)
        {
            for (var i = 0; i < frames; i++)
            {
                // Y climbs 10 px a frame and wraps after 30 frames, so it passes the strip around
                // 200 while X swings 200 px either way.
                game.MoveTo(Ui.Centre + new Vector2(MathF.Sin(i * 0.2f) * 200f, from + (i % 30 * 10f)));
                game.Step();
            }
        }

        // One-time costs such as JIT compilation must land here, before the baseline is read.
        Sweep(60, 0f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(60, 0f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var drags = Enumerable.Range(0, 20).Sum(i => game.Find("Box" + i)!.GetComponent<Follow>()!.Drags);
        // Two sweeps make 120 frames, so 100 drags rule out a zero that came from nothing being
        // dragged.
        Assert.True(drags >= 100, drags + " drags");
    }

    /// <summary>Follows the drag, as a carried object does.</summary>
    private sealed class Follow : Component, IDragHandler
    {
        public int Drags { get; private set; }

        public void OnDrag(PointerEventData eventData)
        {
            Drags++;
            GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(Transform.Position.X + eventData.Delta.X, Transform.Position.Y + eventData.Delta.Y));
        }
    }
}
