using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Shell.Curtain;

/// <summary>A headless scene with a camera, the game's curtain and whatever else a test puts under it, stepped once.</summary>
internal static class CurtainScene
{
    public static HeadlessGame Start(out ScreenTransition curtain, Action? more = null)
    {
        ScreenTransition? built = null;
        var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            SceneKit.MainCamera(Color.Black);
            built = CurtainObjects.Build();
            more?.Invoke();
        })));
        game.Step();
        curtain = built!;
        return game;
    }

    public static int FramesOf(double seconds) => (int)Math.Round(seconds * 60);

    /// <summary>Runs frame by frame until the given frame number has been run.</summary>
    public static void RunTo(this HeadlessGame game, int frame) => game.RunFrames(frame - game.Frame);

    public static float PanelX(this ScreenTransition curtain) => curtain.screenTransitionWindowRect.AnchoredPosition.X;

    public static float ContentAlpha(this ScreenTransition curtain) =>
        curtain.screenTransitionWindow.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.CanvasGroup>()!.Alpha;

    public static IEnumerable<DrawCommand> Drawn(this HeadlessGame game, string source) =>
        game.Game.Drawing.List.Commands.Where(c => c.Source == source);
}
