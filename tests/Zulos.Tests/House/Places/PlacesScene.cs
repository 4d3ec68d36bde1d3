/*
 * Starts the whole game headless in its main scene and hands out the live camera, limiter and
 * place objects that tests act on. The constructor runs one frame and makes the game current
 * before it looks up the shared instances, so keep that order. The scene owns the game, so a test
 * must dispose it when done.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.House.Places;

/// <summary>The real main scene, headless, with its place objects at hand.</summary>
internal sealed class PlacesScene : IDisposable
{
    /// <param name="instantCurtain">Switch places at once; the curtain's own timeline is tested on its own.</param>
    public PlacesScene(bool instantCurtain = true)
    {
        Game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        Game.Step();
        Game.Game.MakeCurrent();
        ScreenTransition.Instance!.testing = instantCurtain;
        Camera = Game.Game.Drawing.MainCamera!;
        Limiter = Camera.GetComponent<CameraLimiter>()!;
        Changer = GameManager.Instance!.changePlaces;
        Places = GameManager.Instance!.placesHandler;
        Bounds = LocationMovementLimiter.Instance!;
    }

    public HeadlessGame Game { get; }

    public Camera Camera { get; }

    public CameraLimiter Limiter { get; }

    public ChangePlaces Changer { get; }

    public PlacesHandler Places { get; }

    public LocationMovementLimiter Bounds { get; }

    public Vector3 CameraAt => Camera.Transform.LocalPosition;

    /// <summary>
    /// Read from the limiter on each access, so a tuple taken before a switch keeps the old limits.
    /// </summary>
    public (float MinX, float MaxX, float MinY, float MaxY) Limits => (Limiter.minX, Limiter.maxX, Limiter.minY, Limiter.maxY);

    public void Dispose() => Game.Dispose();
}
