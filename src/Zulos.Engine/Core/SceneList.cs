namespace Zulos.Engine.Core;

/// <summary>The build list of scenes by index, plus scenes reachable only by name (index -1).</summary>
public sealed class SceneList
{
    private readonly List<SceneDefinition> build = new();
    private readonly List<SceneDefinition> extra = new();

    public int Count => build.Count;

    public SceneDefinition this[int index] => build[index];

    public SceneList Add(SceneDefinition scene)
    {
        build.Add(scene);
        return this;
    }

    /// <summary>Adds a scene outside the build list, reached by name only.</summary>
    public SceneList AddUnlisted(SceneDefinition scene)
    {
        extra.Add(scene);
        return this;
    }

    /// <summary>The build index of a scene name: -1 for an unlisted scene, null for an unknown one.</summary>
    public int? IndexOf(string name)
    {
        for (var i = 0; i < build.Count; i++)
        {
            if (build[i].Name == name)
            {
                return i;
            }
        }

        return extra.Exists(s => s.Name == name) ? -1 : null;
    }

    public SceneDefinition? ByName(string name) =>
        build.Find(s => s.Name == name) ?? extra.Find(s => s.Name == name);
}
