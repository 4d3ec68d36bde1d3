/*
 * Writes a result window's labels from the loaded translation in one call, with commentOf picking
 * the one text that differs between games, as GameOverUI does with commentCakeRabbit.
 */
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
        // Without a translation the labels keep the text they already have.
        if (texts is null)
        {
            return;
        }

        MiniGameTexts.Set(playAgain, texts.startGame);
        MiniGameTexts.Set(goBack, texts.goBack);
        MiniGameTexts.Set(bonus, texts.getMoreCoins);
        MiniGameTexts.Set(comment, commentOf(texts));
    }
}
