using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Talk;

/// <summary>Developer builds only: Ctrl+9 opens the chat with the first character out in the house, or closes it; never over another window or a game.</summary>
public sealed class DialogueDeveloperKey : Component
{
    protected override void OnUpdate()
    {
        var chat = DialogueUI.Instance;
        if (!Game.Input.Pressed(Key.Digit9, KeyModifiers.Ctrl) || !chat.IsAlive())
        {
            return;
        }

        if (chat.IsOpen)
        {
            chat.Close();
            return;
        }

        // Never over another window or a game being played.
        if (ModalWindows.AnyOpen || TasksDeveloperKey.AGameRuns())
        {
            return;
        }

        foreach (var tamago in TamagoHandler.instance.OrNull()?.tamagos ?? [])
        {
            if (tamago.IsAlive() && tamago.isActive)
            {
                chat.EnableChatScreen(tamago.TamagoID);
                return;
            }
        }

        Log.Warning("There is no character out in the house to chat with.");
    }
}
