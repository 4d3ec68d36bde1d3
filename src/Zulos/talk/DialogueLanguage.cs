namespace Zulos.Talk;

/// <summary>The base of the chat line tables: each language appends its rows, in index order.</summary>
public class DialogueLanguage
{
    public List<DialogueStruct> dialogueStructs;

    public DialogueLanguage() => dialogueStructs = new List<DialogueStruct>();

    /// <summary>Appends the language's rows; a second call appends them again.</summary>
    public virtual void InitializeListValues()
    {
    }
}
