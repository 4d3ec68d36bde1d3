using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The bubble and water-drop pieces the soap and the shower leave on a character.</summary>
public sealed class InteractablesHelper : Component
{
    public Template? bubblesPrefab;
    public Template? waterDropsPrefab;

    public static InteractablesHelper? Instance
    {
        get => Singleton<InteractablesHelper>.Get();
        set => Singleton<InteractablesHelper>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }
}
