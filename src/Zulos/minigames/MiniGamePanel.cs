using Zulos.Engine.Core;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames;

/// <summary>
/// A game's full-screen panel: opened from its card in the games window, it hides the house's menus and plays the
/// games' music; it is left from its start or result window only.
/// </summary>
public sealed class MiniGamePanel : Component
{
    public MiniGamesWindow? gamesWindow;
    public GameObject? startGameWindow;
    public GameObject? gameOverWindow;
    public MiniGameRules? rules;
    public ChangeSong? changeSong;

    /// <summary>A place in the world the game films, if it has one; it is on only while the panel is open.</summary>
    public GameObject? stage;

    /// <summary>The game's screen class (the rules class for Cake Rabbit), whose buttons the panel shows and hides.</summary>
    public IMiniGameScreen? screen;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The card: the games window closes and the start window shows.</summary>
    public void Open()
    {
        gamesWindow.OrNull()?.Close();
        GameObject.SetActive(true);
        stage.OrNull()?.SetActive(true);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
        changeSong.OrNull()?.PlayMiniGame();
        gameOverWindow.OrNull()?.SetActive(false);
        startGameWindow.OrNull()?.SetActive(true);
        screen?.HideButtons(true);
    }

    /// <summary>The leave and Back buttons: back to the house, unless a game is under way.</summary>
    public void Leave()
    {
        if (!IsOpen || (rules.IsAlive() && rules.IsBusy))
        {
            return;
        }

        GameObject.SetActive(false);
        stage.OrNull()?.SetActive(false);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
        changeSong.OrNull()?.PlayGamePlay();
    }
}
