/*
 * Writes an entry of the form label.hook for each lifecycle hook, so a test can compare the order
 * across components that share one Journal. Both properties must be set in the AddComponent
 * callback, because OnCreate already uses them.
 */
using Zulos.Engine.Core;

namespace Zulos.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    public bool SawLabelAtCreation { get; private set; }

    protected override void OnCreate()
    {
        // Captured here because a later look could not tell whether the label was set before
        // creation.
        SawLabelAtCreation = Label.Length > 0;
        Journal.Add($"{Label}.create");
    }

    protected override void OnEnabled() => Journal.Add($"{Label}.enable");

    protected override void OnStart() => Journal.Add($"{Label}.start");

    protected override void OnUpdate() => Journal.Add($"{Label}.update");

    protected override void OnLateUpdate() => Journal.Add($"{Label}.late");

    protected override void OnDisabled() => Journal.Add($"{Label}.disable");

    protected override void OnDestroyed() => Journal.Add($"{Label}.destroy");
}
