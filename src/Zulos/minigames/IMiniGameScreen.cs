namespace Zulos.MiniGames;

/// <summary>The part of a game's screen that its panel's buttons drive.</summary>
public interface IMiniGameScreen
{
    /// <summary>Shows (true) or hides the panel's start and leave buttons.</summary>
    void HideButtons(bool visible);
}
