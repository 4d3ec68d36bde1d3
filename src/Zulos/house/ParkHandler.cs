using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The park's holder for food that has come to rest on a shelf.</summary>
public sealed class ParkHandler : Component
{
    public Transform? foodItemsInParkTransform;

    public static ParkHandler? instance
    {
        get => Singleton<ParkHandler>.Get();
        set => Singleton<ParkHandler>.Set(value);
    }

    protected override void OnCreate() => Singleton<ParkHandler>.TryRegister(this);
}
