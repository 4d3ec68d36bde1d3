using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Shell;

namespace Zulos.MiniGames;

/// <summary>
/// Developer builds only: Ctrl+1 to Ctrl+5 open the games of the games window's cards, in its order, and press
/// Play; pressed while that game's panel shows, the key leaves it. Nothing opens over a dialog, the editor or
/// another panel, and no game is left while it runs.
/// </summary>
public sealed class MiniGameDeveloperKeys : Component
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    public MiniGamesWindow? window;

    protected override void OnUpdate()
    {
        if (!window.IsAlive())
        {
            return;
        }

        for (var i = 0; i < Digits.Length && i < window.cards.Count; i++)
        {
            if (Game.Input.Pressed(Digits[i], KeyModifiers.Ctrl))
            {
                Toggle(window.cards[i].panel);
                return;
            }
        }
    }

    private void Toggle(MiniGamePanel? panel)
    {
        if (!panel.IsAlive())
        {
            return;
        }

        if (panel.IsOpen)
        {
            panel.Leave();
            return;
        }

        var hub = GlobalObjects.instance;
        if (ModalWindows.AnyOpen || (hub.IsAlive() && hub.isOutfitChangeTime) || AnyPanelOpen())
        {
            return;
        }

        panel.Open();
        if (panel.rules.IsAlive())
        {
            panel.rules.InitializeGame();
            panel.screen?.HideButtons(false);
        }
    }

    private bool AnyPanelOpen()
    {
        foreach (var card in window!.cards)
        {
            if (card.panel.IsAlive() && card.panel.IsOpen)
            {
                return true;
            }
        }

        return false;
    }
}
