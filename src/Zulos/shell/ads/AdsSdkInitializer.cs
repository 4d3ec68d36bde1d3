using Zulos.Engine.Ads;
using Zulos.Engine.Core;

namespace Zulos.Shell.Ads;

/// <summary>Starts the ad network once, on an object kept across scenes; a second copy removes itself.</summary>
public sealed class AdsSdkInitializer : Component
{
    public AdNetwork? manager;

    public static AdsSdkInitializer? Instance
    {
        get => Singleton<AdsSdkInitializer>.Get();
        set => Singleton<AdsSdkInitializer>.Set(value);
    }

    /// <summary>
    /// The network's manager. A scene started straight away asks for it at creation, before this object's
    /// start, so the first question builds it.
    /// </summary>
    public AdNetwork Manager => manager ??= BuildManager();

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    protected override void OnStart()
    {
        if (Instance == this)
        {
            manager ??= BuildManager();
        }
    }

    private AdNetwork BuildManager()
    {
        var network = AdNetwork.For(Game);
        network.Initialize(static () => { });
        return network;
    }
}
