using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>What the pointer is doing, shared by the kitchen's ingredients and the tray's drop area.</summary>
public sealed class MouseDrag : Component
{
    public GameObject? collidingObject;
    public GameObject? objectMouseIsDragging;

    public static MouseDrag? instance
    {
        get => Singleton<MouseDrag>.Get();
        set => Singleton<MouseDrag>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }
}
