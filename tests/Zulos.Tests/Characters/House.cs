using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Characters;

/// <summary>The real main scene, started and stepped once, with short ways to its characters.</summary>
internal static class House
{
    public const int LuluId = CharacterObjects.FIRST_TAMAGO_ID;

    public static HeadlessGame Start()
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.Step();
        return game;
    }

    public static TamagoHandler Roster => TamagoHandler.instance!;

    public static GameManager Hub => GameManager.Instance!;

    public static Tamago Tamago(int id) => Roster.GetTamago(id)!;

    /// <summary>The character out in the house on a fresh game.</summary>
    public static Tamago Lulu => Tamago(LuluId);

    public static TamagoAnimation Walker(this Tamago tamago) => tamago.GetComponent<TamagoAnimation>()!;

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed, <paramref name="timeScale"/> game seconds a frame-step.</summary>
    public static void RunGameSeconds(this HeadlessGame game, double seconds, float timeScale = 1f)
    {
        game.Game.Time.TimeScale = timeScale;
        game.RunFrames((int)Math.Round(seconds * 60 / timeScale));
        game.Game.Time.TimeScale = 1f;
    }

    /// <summary>Frames until the walk flag drops, counted from now.</summary>
    public static int FramesUntilWalkEnds(this HeadlessGame game, Tamago tamago, int maxFrames = 2000)
    {
        var start = game.Frame;
        game.RunUntil(() => !tamago.Walker().IsMoving, maxFrames);
        return game.Frame - start;
    }
}
