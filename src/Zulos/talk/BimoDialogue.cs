namespace Zulos.Talk;

/// <summary>One chatter line: its text, its answers in order (none when it has none), and its face's name.</summary>
public sealed class BimoDialogue
{
    public string dialogue;
    public List<string> answers;
    public string expression;

    public BimoDialogue(string dialogue, List<string> answers, string expression)
    {
        this.dialogue = dialogue;
        this.answers = answers;
        this.expression = expression;
    }
}
