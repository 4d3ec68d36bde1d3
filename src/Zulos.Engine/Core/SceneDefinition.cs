namespace Zulos.Engine.Core;

/// <summary>
/// A scene built in code. <see cref="Build"/> creates its objects and sets their values; <see cref="BuildKept"/>
/// creates only the objects that this scene keeps across loads, so that a later scene can be started directly
/// as if the player had come through this one.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Game> build, Action<Game>? buildKept = null)
    {
        Name = name;
        Build = build;
        BuildKept = buildKept;
    }

    public string Name { get; }

    public Action<Game> Build { get; }

    public Action<Game>? BuildKept { get; }
}
