using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;

namespace Zulos.Tests.House.Tray;

/// <summary>The pointer as a mouse moves it: a step every frame between the press and the release.</summary>
internal static class Pointer
{
    public static Vector2 ScreenOf(this HeadlessGame game, Vector3 world) => game.Game.Drawing.MainCamera!.WorldToScreen(world);

    public static Vector2 ScreenOf(this HeadlessGame game, GameObject go) => game.ScreenOf(go.Transform.Position);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over the frames, and lets go there.</summary>
    public static void Drag(this HeadlessGame game, Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        game.MoveTo(from);
        game.Step();
        game.Press(from);
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            game.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            game.Step();
        }

        if (release)
        {
            game.Release();
            game.Step();
        }
    }

    /// <summary>A tap where the pointer already is or at a point: press, a frame, release.</summary>
    public static void Tap(this HeadlessGame game, Vector2 at)
    {
        game.MoveTo(at);
        game.Step();
        game.Click(at);
    }
}
