using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The shower's falling water and the dryer's wind, copied onto each tool and shown while it works.</summary>
public sealed class HouseInteractablesPrefabsHolder : Component
{
    public Template? showerDropsAnimationPrefab;
    public Template? windBlowerAnimationPrefab;

    public static HouseInteractablesPrefabsHolder? instance
    {
        get => Singleton<HouseInteractablesPrefabsHolder>.Get();
        set => Singleton<HouseInteractablesPrefabsHolder>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }
}
