using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell.Localisation;

/// <summary>Where the language controls listen to their buttons, so a new kind of button is wired in one place.</summary>
internal static class ButtonClicks
{
    public static void Listen(ClickArea? button, Action onClick)
    {
        if (button.IsAlive())
        {
            button.Clicked += (_, _) => onClick();
        }
    }

    /// <summary>Listens to the button on the component's own object, when it has one.</summary>
    public static void ListenOnOwnObject(Component owner, Action onClick) => Listen(owner.GetComponent<ClickArea>(), onClick);
}
