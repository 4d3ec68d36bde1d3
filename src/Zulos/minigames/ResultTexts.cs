using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames;

/// <summary>The four texts every result window shows, in the current language.</summary>
public static class ResultTexts
{
    public static void Apply(Text? playAgain, Text? goBack, Text? bonus, Text? comment, Func<GameText, string> commentOf)
    {
        ArgumentNullException.ThrowIfNull(commentOf);
        var texts = TranslationHandler.Instance.OrNull()?.gameText;
        if (texts is null)
        {
            return;
        }

        Set(playAgain, texts.startGame);
        Set(goBack, texts.goBack);
        Set(bonus, texts.getMoreCoins);
        Set(comment, commentOf(texts));
    }

    private static void Set(Text? label, string value)
    {
        if (label.IsAlive())
        {
            label.Value = value;
        }
    }
}
