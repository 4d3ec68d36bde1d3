/*
 * Pins the order of work within the frame of a pointer release: contact hooks run before the drag
 * ends. Carried moves the food with the pointer and clears Dragging at the end of the drag, while
 * DropJudge reads that flag from the mouth's stay hook. Both write to one list, so the order of
 * its lines is the order of the calls.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;

namespace Zulos.Engine.Tests.Physics;

public sealed class DropFrameTests
{
    [Fact]
    public void In_the_frame_of_the_release_a_contact_hook_sees_the_release_while_the_drag_is_still_in_progress()
    {
        var seen = new List<string>();
        using var game = TestScenes.Run(_ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            var food = PhysicsKit.Box("Food", new Vector2(-200f, 0f), new Vector2(80f, 80f), RigidbodyType2D.Kinematic, trigger: true);
            food.AddComponent<Carried>(c => c.Seen = seen);
            var mouth = PhysicsKit.Box("Mouth", new Vector2(100f, 0f), new Vector2(120f, 120f));
            mouth.AddComponent<DropJudge>(j => j.Seen = seen);
        });

        // Carry the food from x -200 into the mouth at x 100, then let go there.
        game.Press(new Vector2(340f, 960f));
        game.Step();
        for (var i = 1; i <= 6; i++)
        {
            // Six moves of 50 take the pointer from 340 to 640, the 300 units between food and
            // mouth.
            game.MoveTo(new Vector2(340f + (i * 50f), 960f));
            game.Step();
        }

        // DropJudge listens to stays only, so the contact has to be established before the
        // release.
        game.RunFrames(2);
        seen.Clear();
        game.Release();
        game.Step();
        var releaseFrame = game.Frame;
        game.Step();

        Assert.Equal([$"{releaseFrame}: judged the drop while dragging", $"{releaseFrame}: end drag"], seen);
    }

    private sealed class Carried : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Seen { get; set; } = new();

        public bool Dragging { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Dragging = true;

        public void OnDrag(PointerEventData eventData) => Transform.Position += new Vector3(eventData.Delta, 0f);

        public void OnEndDrag(PointerEventData eventData)
        {
            // Were this to run before the contact hooks, the judge would write "after the drag"
            // instead.
            Dragging = false;
            Seen.Add($"{Time.FrameCount}: end drag");
        }
    }

    private sealed class DropJudge : Component, ITriggerStay
    {
        public List<string> Seen { get; set; } = new();

        public void OnTriggerStay(Collider2D other)
        {
            if (Game.Input.PointerReleased)
            {
                // The food is the only other collider in the scene, so the component is there.
                var carried = other.GetComponent<Carried>()!;
                Seen.Add($"{Time.FrameCount}: judged the drop{(carried.Dragging ? " while dragging" : " after the drag")}");
            }
        }
    }
}
