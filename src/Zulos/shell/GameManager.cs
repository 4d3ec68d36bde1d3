using Zulos.Engine.Core;
using Zulos.Outfits;

namespace Zulos.Shell;

/// <summary>The hub of the main scene, through which the parts reach the main managers.</summary>
public sealed class GameManager : Component
{
    public SaveHandler saveHandler = null!;
    public SetOutfit setOutfit = null!;

    public static GameManager? Instance
    {
        get => Singleton<GameManager>.Get();
        set => Singleton<GameManager>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }
}
