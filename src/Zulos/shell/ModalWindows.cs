using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell;

/// <summary>
/// The modal windows open now. Each registers when it shows and leaves when it hides, so that what must not open
/// over a window (the rating prompt, the developer keys) can ask.
/// </summary>
public sealed class ModalWindows : Component
{
    private readonly List<GameObject> open = new();

    public static ModalWindows? Instance
    {
        get => Singleton<ModalWindows>.Get();
        set => Singleton<ModalWindows>.Set(value);
    }

    /// <summary>Whether a registered window still shows.</summary>
    public static bool AnyOpen
    {
        get
        {
            var registry = Instance.OrNull();
            if (registry is null)
            {
                return false;
            }

            registry.open.RemoveAll(w => !w.IsAlive() || !w.ActiveInHierarchy);
            return registry.open.Count > 0;
        }
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    // Escape closes the window opened last that still shows.
    protected override void OnUpdate()
    {
        if (!Game.Input.Pressed(Key.Escape))
        {
            return;
        }

        for (var i = open.Count - 1; i >= 0; i--)
        {
            var window = open[i];
            if (window.IsAlive() && window.ActiveInHierarchy)
            {
                window.GetComponent<ModalWindow>()?.Close();
                return;
            }
        }
    }

    public static void Opened(GameObject window)
    {
        var registry = Instance.OrNull();
        if (registry is null)
        {
            // The first window to open brings the registry.
            registry = new GameObject("ModalWindows").AddComponent<ModalWindows>();
        }

        if (!registry.open.Contains(window))
        {
            registry.open.Add(window);
        }
    }

    public static void Closed(GameObject window) => Instance.OrNull()?.open.Remove(window);
}
