using Zulos.Engine.Core;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames;

/// <summary>One game's card in the games window: opens the game's panel, or, while it has none, says it is coming.</summary>
public sealed class MiniGameCard : Component
{
    public MiniGamePanel? panel;

    /// <summary>The coming-soon ribbon, shown while the card has no panel.</summary>
    public GameObject? comingSoon;

    /// <summary>Gives the card its game: the ribbon goes.</summary>
    public void Bind(MiniGamePanel gamePanel)
    {
        panel = gamePanel;
        comingSoon.OrNull()?.SetActive(false);
    }

    public void Choose()
    {
        if (!panel.IsAlive())
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
            return;
        }

        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Confirm);
        panel.Open();
    }
}
