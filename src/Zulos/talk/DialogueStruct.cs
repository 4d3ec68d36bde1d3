using Zulos.Characters;

namespace Zulos.Talk;

/// <summary>
/// One chat line: its text and face, its two answers (each with the face it brings) or none, its kind, and for a
/// line about a need, the need and how pressing it is. The default record stands for "no line found".
/// </summary>
public struct DialogueStruct
{
    public string dialogueText;
    public ExpressionHandler.Expressions expression;
    public List<(string text, ExpressionHandler.Expressions expression)>? dialogueAnswers;
    public DialogueHandler.DialogueTypes dialogueType;
    public TamagoHandler.TamagoStats tamagoStat;
    public DialogueHandler.StatsIntensity statIntensity;

    public DialogueStruct(
        string dialogueText,
        ExpressionHandler.Expressions expression,
        List<(string text, ExpressionHandler.Expressions expression)>? dialogueAnswers,
        DialogueHandler.DialogueTypes dialogueType,
        TamagoHandler.TamagoStats tamagoStat = TamagoHandler.TamagoStats.Hunger,
        DialogueHandler.StatsIntensity statIntensity = DialogueHandler.StatsIntensity.VeryLow)
    {
        this.dialogueText = dialogueText;
        this.expression = expression;
        this.dialogueAnswers = dialogueAnswers;
        this.dialogueType = dialogueType;
        this.tamagoStat = tamagoStat;
        this.statIntensity = statIntensity;
    }
}
