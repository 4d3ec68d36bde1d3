namespace Zulos.Engine.Core;

/// <summary>A recipe for objects: copies are built by <see cref="Build"/> and named "&lt;name&gt;(Clone)".</summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<GameObject> Build { get; }
}
