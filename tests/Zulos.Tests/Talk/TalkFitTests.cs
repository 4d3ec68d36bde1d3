/*
 * Checks that dialogue text fits its labels and that the chatter tables agree across languages.
 * The two fit tests start a chat scene, take real labels from it and put each language's text
 * through Misfit, which returns a reason or null. AddMisfit gathers the reasons, so a failing run
 * reports every misfit together instead of stopping at the first. The table test needs no scene:
 * it compares each language's chatter rows with the English ones by position.
 */
using System.Text.Json;
using Zulos.Assets;
using Zulos.Characters;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Talk;
using L = Zulos.Shell.Localisation.TranslationHandler.Translations;

namespace Zulos.Tests.Talk;

/// <summary>Every line and answer of the chat and the chatter fits its box at its size, in every language.</summary>
public sealed class TalkFitTests
{
    private static readonly L[] languages = Enum.GetValues<L>();

    private static List<DialogueStruct> Table(L language)
    {
        // A fresh handler is filled by calling its translation callback directly, so the call must
        // come before dialogues is read.
        var lines = new DialogueHandler();
        lines.Instance_onTranslationUpdated(null, language);
        return lines.dialogues;
    }

    /// <summary>
    /// The enum member's name forms the file name, so renaming a language means renaming its table.
    /// Absent answers or expression become null, and ToList copies the rows out before the
    /// JsonDocument is disposed.
    /// </summary>
    private static List<(string phrase, string? answers, string? expression)> Chatter(L language)
    {
        using var table = JsonDocument.Parse(EmbeddedText.Read(TalkObjects.ChatterFolder + language + ".json"));
        return table.RootElement.GetProperty("dialogues").EnumerateArray()
            .Select(r => (
                r.GetProperty("phrase").GetString()!,
                r.TryGetProperty("answers", out var a) ? a.GetString() : null,
                r.TryGetProperty("expression", out var e) ? e.GetString() : null))
            .ToList();
    }

    /// <summary>Why the text does not fit the label in at most that many lines, or null when it fits.</summary>
    private static string? Misfit(Text label, string text, int lines)
    {
        // The text goes in first because PreferredHeight below is read from the label itself.
        label.Value = text;
        var metrics = label.Game.Platform.Text;
        var rect = label.RectTransform.Rect;
        foreach (var word in text.Split(' '))
        {
            // A word has no space to wrap at, so its width is checked separately from the total
            // height.
            if (metrics.Measure(word, label.FontSize).X > rect.Width)
            {
                return $"'{word}' of \"{text}\" is wider than its box";
            }
        }

        var height = label.PreferredHeight;
        // The tighter limit wins: a box 60 high with three lines of 18 allows 54. The extra 0.01
        // below absorbs float rounding.
        var most = Math.Min(rect.Height, lines * metrics.LineHeight(label.FontSize));
        return height > most + 0.01f ? $"\"{text}\" needs {height} px of {most}" : null;
    }

    private static void AddMisfit(List<string> misfits, string? misfit)
    {
        if (misfit is not null)
        {
            misfits.Add(misfit);
        }
    }

    [Fact]
    public void Every_chat_line_fits_three_lines_and_every_answer_two_in_every_language()
    {
        using var scene = ChatScene.Start();
        var chat = ChatScene.Chat;
        var answer = chat.answerButtonPrefab!.GetComponentInChildren<Text>(includeInactive: true)!;
        var misfits = new List<string>();
        foreach (var language in languages)
        {
            foreach (var row in Table(language))
            {
                AddMisfit(misfits, Misfit(chat.dialogueText!, row.dialogueText, 3));
                foreach (var (text, _) in row.dialogueAnswers ?? [])
                {
                    AddMisfit(misfits, Misfit(answer, text, 2));
                }
            }
        }

        Assert.Empty(misfits);
    }

    [Fact]
    public void Every_chatter_line_and_answer_fits_the_bubble_in_every_language()
    {
        using var scene = ChatScene.Start();
        var chatter = scene.Headless.Find("Mascot")!.GetComponent<AnimaBimoDialogue>()!;
        var answer = chatter.answerButtonPrefab!.GetComponentInChildren<Text>(includeInactive: true)!;
        var misfits = new List<string>();
        foreach (var language in languages)
        {
            foreach (var (phrase, answers, _) in Chatter(language))
            {
                AddMisfit(misfits, Misfit(chatter.dialoguePlace!, phrase, 3));
                // Answers share one string split at '/', so "Yes/No" is measured as two texts;
                // null gives none.
                foreach (var text in answers?.Split('/') ?? [])
                {
                    AddMisfit(misfits, Misfit(answer, text, 2));
                }
            }
        }

        Assert.Empty(misfits);
    }

    [Fact]
    public void The_chatter_tables_hold_the_same_thirty_friendly_rows_in_every_language()
    {
        var english = Chatter(L.English);
        Assert.Equal(30, english.Count);
        // One slash means exactly two answers; rows without answers compare null with 1 and are
        // not counted.
        Assert.True(english.Count(r => r.answers?.Count(c => c == '/') == 1) >= 10);
        var faces = Enum.GetNames<ExpressionHandler.Expressions>();
        foreach (var language in languages)
        {
            var rows = Chatter(language);
            Assert.Equal(english.Count, rows.Count);
            for (var i = 0; i < rows.Count; i++)
            {
                var (phrase, answers, expression) = rows[i];
                Assert.InRange(phrase.Length, 1, 70);
                Assert.Equal(english[i].expression, expression);
                Assert.Contains(expression, faces);
                // Null lengths match only each other, so a row without answers in English must
                // have none elsewhere.
                Assert.Equal(english[i].answers?.Split('/').Length, answers?.Split('/').Length);
                // The lower bound rejects empty pieces, such as the one after the slash in "Yes/".
                Assert.All(answers?.Split('/') ?? [], a => Assert.InRange(a.Length, 1, 22));
                // Surrogates encode characters beyond U+FFFF, which include most emoji.
                Assert.DoesNotContain(phrase + answers, char.IsSurrogate);
            }
        }
    }
}
