namespace Zulos.Engine.Core;

/// <summary>
/// Storage for a manager's static instance, owned by the running game so that every game starts empty.
/// An instance that has been destroyed reads as empty.
/// </summary>
public static class Singleton<T> where T : class
{
    private static readonly int id = SingletonIds.Next();

    public static T? Get()
    {
        var value = Game.CurrentOrNull?.GetSingleton(id) as T;
        return value is EngineObject { IsDestroyed: true } ? null : value;
    }

    public static void Set(T? value) => Game.Current.SetSingleton(id, value);

    /// <summary>Registers the value when the slot is empty: the first one wins. Returns whether it did.</summary>
    public static bool TryRegister(T value)
    {
        if (Get() is not null)
        {
            return false;
        }

        Set(value);
        return true;
    }
}
