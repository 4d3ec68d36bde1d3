/*
 * Starts a headless game whose "Main" scene holds copies of one component, each on its own game
 * object named after the type.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;

namespace Zulos.Tests;

/// <summary>A headless main scene holding one game object per component asked for, built in order.</summary>
internal static class OneComponentScene
{
    public static HeadlessGame Start<T>(out T component, bool developer = false) where T : Component, new()
    {
        var game = Start<T>(1, out var all, developer);
        component = all[0];
        return game;
    }

    public static HeadlessGame Start<T>(int copies, out List<T> components, bool developer = false) where T : Component, new()
    {
        // The scene callback fills this list while the game is constructed; the single-component
        // overload relies on that, since it reads all[0] straight after the call.
        var made = new List<T>();
        var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            for (var i = 0; i < copies; i++)
            {
                made.Add(new GameObject(typeof(T).Name).AddComponent<T>());
            }
        })), developer: developer);
        components = made;
        return game;
    }
}
