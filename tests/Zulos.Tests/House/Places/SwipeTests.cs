/*
 * Checks how a drag is turned into one of four directions. The first test hands vectors straight
 * to the component; the second builds a small scene with a camera and a clickable panel, and plays
 * a press, two moves and a release through the pointer.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.House;

namespace Zulos.Tests.House.Places;

public sealed class SwipeTests
{
    /// <summary>
    /// The axis with the larger size decides and its sign picks the side: (-3, -10) is Down. A tie
    /// goes to the vertical, so (5, 5) is Up. No movement is Down, and so is 0.000001 to the right,
    /// which is too short to count as horizontal.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f, DetectSwipe.DraggedDirection.Right)]
    [InlineData(-10f, 3f, DetectSwipe.DraggedDirection.Left)]
    [InlineData(-3f, -10f, DetectSwipe.DraggedDirection.Down)]
    [InlineData(5f, 5f, DetectSwipe.DraggedDirection.Up)]
    [InlineData(0f, 0f, DetectSwipe.DraggedDirection.Down)]
    [InlineData(0.000001f, 0f, DetectSwipe.DraggedDirection.Down)]
    public void A_drag_vector_gives_its_main_direction(float x, float y, DetectSwipe.DraggedDirection expected)
    {
        using var game = OneComponentScene.Start<DetectSwipe>(out var swipe);
        Assert.Equal(expected, swipe.GetDragDirection(new Vector3(x, y, 0f)));
    }

    [Fact]
    public void The_end_of_a_drag_over_the_element_is_told_from_press_to_release()
    {
        DetectSwipe swipe = null!;
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var camera = new GameObject("Main Camera");
            camera.AddComponent<Zulos.Engine.Drawing.Camera>();
            var panel = new GameObject("Panel");
            panel.AddComponent<ClickArea>(a => a.Size = new Vector2(1080f, 1920f));
            swipe = panel.AddComponent<DetectSwipe>();
        })));
        var heard = new List<DetectSwipe.DraggedDirection>();
        swipe.onDragged += (_, d) => heard.Add(d);
        game.Press(new Vector2(600f, 900f));
        game.Step();
        game.MoveTo(new Vector2(700f, 920f));
        game.Step();
        // The pointer first goes right to 700, then ends at 300: from the press at 600 that is 300
        // to the left and only 50 up, hence Left.
        game.MoveTo(new Vector2(300f, 950f));
        game.Step();
        Assert.Empty(heard);
        game.Release();
        game.Step();
        Assert.Equal([DetectSwipe.DraggedDirection.Left], heard);
    }
}
