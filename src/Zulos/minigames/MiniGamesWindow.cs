using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames;

/// <summary>The games window: a card titled "Mini-games" with one card a game.</summary>
public sealed class MiniGamesWindow : Component
{
    /// <summary>The window itself; the component's own object stays on, so the window can be found while closed.</summary>
    public GameObject? window;
    public List<MiniGameCard> cards = new();

    public static MiniGamesWindow? instance
    {
        get => Singleton<MiniGamesWindow>.Get();
        set => Singleton<MiniGamesWindow>.Set(value);
    }

    public bool IsOpen => window.IsAlive() && window.ActiveSelf;

    /// <summary>A game's panel is open, whichever.</summary>
    public bool IsAnyPanelOpen
    {
        get
        {
            foreach (var card in cards)
            {
                if (card.IsAlive() && card.panel.IsAlive() && card.panel.IsOpen)
                {
                    return true;
                }
            }

            return false;
        }
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    public void Open()
    {
        window.OrNull()?.SetActive(true);
        ShowComingSoon();
    }

    public void Close() => window.OrNull()?.SetActive(false);

    private void ShowComingSoon()
    {
        var texts = TranslationHandler.Instance.OrNull()?.gameText;
        if (texts is null)
        {
            return;
        }

        foreach (var card in cards)
        {
            var label = card.IsAlive() ? card.comingSoon.OrNull()?.GetComponentInChildren<Text>(includeInactive: true) : null;
            if (label.IsAlive())
            {
                label.Value = texts.comingSoon;
            }
        }
    }
}
