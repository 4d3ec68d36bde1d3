using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.UI;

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

    /// <summary>Listens to the button on the component's own object, a world click area or an interface button.</summary>
    public static void ListenOnOwnObject(Component owner, Action onClick)
    {
        Listen(owner.GetComponent<ClickArea>(), onClick);
        var button = owner.GetComponent<Button>();
        if (button.IsAlive())
        {
            button.OnClick.AddListener(onClick);
        }
    }
}
