namespace Zulos.Engine.Core;

/// <summary>A loaded scene: its root objects in hierarchy order.</summary>
public sealed class Scene
{
    private readonly List<Transform> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index in the build list, or -1 for a scene outside it.</summary>
    public int BuildIndex { get; }

    internal List<Transform> RootTransforms => roots;

    public int RootCount => roots.Count;

    public GameObject GetRoot(int index) => roots[index].GameObject;

    internal void AddRoot(GameObject go)
    {
        go.Scene = this;
        if (!roots.Contains(go.Transform))
        {
            roots.Add(go.Transform);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go.Transform);

    /// <summary>The first object with the name in hierarchy order, active ones only unless asked.</summary>
    public GameObject? Find(string name, bool includeInactive = false)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindIn(Transform t, string name, bool includeInactive)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i], name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
