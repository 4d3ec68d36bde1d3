using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.Talk;

/// <summary>The talk button of a character's menu: opens the chat for the character whose menu it shows.</summary>
public sealed class DialogueTalkButton : Component
{
    /// <summary>Written by the character menu each time it opens a character's menu.</summary>
    public int tamagoID;
    public DialogueUI? dialogueUI;

    protected override void OnStart()
    {
        dialogueUI = DialogueUI.Instance;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        dialogueUI.OrNull()?.EnableChatScreen(tamagoID);
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);
    }
}
