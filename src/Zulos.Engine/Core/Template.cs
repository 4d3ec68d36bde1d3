namespace Zulos.Engine.Core;

/// <summary>A recipe for objects: copies are built by <see cref="Build"/> and named "&lt;name&gt;(Clone)".</summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build, bool ui = false)
    {
        Name = name;
        Build = build;
        UI = ui;
    }

    public string Name { get; }

    /// <summary>Copies are interface objects: their root has a rectangle, so layouts can place them.</summary>
    public bool UI { get; }

    public Action<GameObject> Build { get; }
}
