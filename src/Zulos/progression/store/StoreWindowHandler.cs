using Zulos.Engine.Core;

namespace Zulos.Progression;

/// <summary>Opens and closes the store window and tells the banner about it.</summary>
public sealed class StoreWindowHandler : Component
{
    /// <summary>The first handler made; never cleared.</summary>
    public static StoreWindowHandler? instance
    {
        get => Singleton<StoreWindowHandler>.Get();
        set => Singleton<StoreWindowHandler>.Set(value);
    }

    public GameObject? storeWindow;

    /// <summary>Raised with the window's new open state.</summary>
    public event EventHandler<bool>? onWindowStateChanged;

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    public void ChangeWindowState(bool open)
    {
        storeWindow.OrNull()?.SetActive(open);
        onWindowStateChanged?.Invoke(this, open);
    }
}
