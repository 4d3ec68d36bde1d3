/*
 * Turns scene builders into a HeadlessGame for the other tests: a lone builder is wrapped as a
 * scene called "Test", while ready-made definitions are added in the order given.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;

namespace Zulos.Engine.Tests;

/// <summary>Builds headless games from scene builders written in the test.</summary>
public static class TestScenes
{
    public static HeadlessGame Run(Action<Game> build) => new(new SceneList().Add(new SceneDefinition("Test", build)));

    public static HeadlessGame Run(params SceneDefinition[] scenes)
    {
        var list = new SceneList();
        foreach (var s in scenes)
        {
            list.Add(s);
        }

        return new HeadlessGame(list);
    }
}
