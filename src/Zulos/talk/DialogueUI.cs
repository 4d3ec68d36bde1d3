using System.Collections;
using System.Numerics;
using System.Text;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Talk;

/// <summary>
/// The chat screen: brings one character to the middle, offers three ways to talk, types the chosen line out
/// and shows its answers; the choices come back two seconds after a line without answers starts or after an answer.
/// </summary>
public sealed class DialogueUI : Component
{
    public const float MOVE_SECONDS = 0.4f;
    public const float RETURN_SECONDS = 2f;
    public const float EXPRESSION_SECONDS = 1.5f;

    /// <summary>The space between two stacked answer buttons.</summary>
    public const float ANSWER_GAP = 24f;

    public DialogueHandler? dialogueHandler;
    public GameObject? dialogueWindow;
    public GameObject? dialogueBox;
    public GameObject? answersBox;
    public GameObject? chatOptionsWindow;
    public Transform? answersBoxPrefabPlace;
    public Text? dialogueText;
    /// <summary>One answer pill, kept switched off; each answer gets a copy.</summary>
    public GameObject? answerButtonPrefab;
    public GameObject? characterTalking;
    public Vector2 characterOriginalPosition;
    public DialogueStruct currentDialogueStruct;
    public Routine? writingText;
    public float characterVerticalOffset = -30f;

    /// <summary>The name tab over the line box.</summary>
    public Text? characterName;

    // The depth the character had, given back with its place.
    private float characterOriginalZ;
    private Routine? returnChat;
    private readonly StringBuilder typed = new();

    public static DialogueUI? Instance
    {
        get => Singleton<DialogueUI>.Get();
        set => Singleton<DialogueUI>.Set(value);
    }

    public Tamago? GetTamagoTalking => characterTalking.OrNull()?.GetComponent<Tamago>();

    /// <summary>Whether the chat screen shows.</summary>
    public bool IsOpen => dialogueWindow.IsAlive() && dialogueWindow.ActiveSelf;

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnStart() => dialogueHandler = GetComponent<DialogueHandler>();

    /// <summary>Opens the chat for the character with that id; an id without a character opens nothing.</summary>
    public void EnableChatScreen(int tamagoID)
    {
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(tamagoID);
        if (!tamago.IsAlive())
        {
            Log.Warning($"There is no character {tamagoID} to chat with.");
            return;
        }

        var wasOpen = IsOpen;
        // One character at a time: the one already here goes back first.
        if (wasOpen && characterTalking.IsAlive() && characterTalking != tamago.GameObject)
        {
            ResetCharacterPosition();
        }

        if (!wasOpen || characterTalking != tamago.GameObject)
        {
            PositionCharacter(tamagoID);
        }

        if (characterName.IsAlive())
        {
            characterName.Value = tamago.TamagoName;
        }

        dialogueWindow.OrNull()?.SetActive(true);
        dialogueBox.OrNull()?.SetActive(true);
        chatOptionsWindow.OrNull()?.SetActive(true);
        if (!wasOpen)
        {
            GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
        }
    }

    /// <summary>Closes the chat; the character stays where the chat put it, free to walk again.</summary>
    public void DisableChatScreen()
    {
        var wasOpen = IsOpen;
        dialogueWindow.OrNull()?.SetActive(false);
        dialogueBox.OrNull()?.SetActive(false);
        chatOptionsWindow.OrNull()?.SetActive(false);
        StopReturn();
        ClearAnswers();
        answersBox.OrNull()?.SetActive(false);
        var tamago = GetTamagoTalking;
        if (tamago.IsAlive())
        {
            tamago.CurrentState = Tamago.TamagoState.Idle;
        }

        if (wasOpen)
        {
            GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
        }
    }

    /// <summary>Puts the character back at once where it stood when the chat opened, and frees it.</summary>
    public void ResetCharacterPosition()
    {
        var tamago = GetTamagoTalking;
        if (!tamago.IsAlive())
        {
            return;
        }

        Tweens.Kill(tamago.Transform);
        tamago.Transform.LocalPosition = new Vector3(characterOriginalPosition, characterOriginalZ);
        tamago.CurrentState = Tamago.TamagoState.Idle;
    }

    /// <summary>The close button and Escape (through the open windows' registry): the character goes back, then the screen closes.</summary>
    public void Close()
    {
        ResetCharacterPosition();
        DisableChatScreen();
    }

    /// <summary>Says any line; the button pressed is not used.</summary>
    public void Talk(Button? pressed)
    {
        var handler = dialogueHandler;
        if (!handler.IsAlive() || handler.dialogues.Count == 0)
        {
            return;
        }

        currentDialogueStruct = handler.GetDialogue();
        if (!string.IsNullOrEmpty(currentDialogueStruct.dialogueText))
        {
            StartDialogue(currentDialogueStruct);
        }
    }

    public void TalkChitChat()
    {
        var line = dialogueHandler.OrNull()?.GetDialogue(DialogueHandler.DialogueTypes.ChitChat) ?? default;
        if (!string.IsNullOrEmpty(line.dialogueText))
        {
            StartDialogue(line);
        }
    }

    public void TalkStats()
    {
        var line = dialogueHandler.OrNull()?.GetDialogueStatsWithText(GetTamagoTalking) ?? default;
        if (!string.IsNullOrEmpty(line.dialogueText))
        {
            StartDialogue(line);
        }
    }

    public void StartDialogue(DialogueStruct line)
    {
        chatOptionsWindow.OrNull()?.SetActive(false);
        if (writingText is not null)
        {
            StopRoutine(writingText);
        }

        writingText = StartRoutine(WriteText(line.dialogueText ?? ""));
        HandleAnswers(line);
        if (line.expression != ExpressionHandler.Expressions.NONE)
        {
            SelectDialogueExpression(line.expression);
        }
    }

    public void HandleAnswers(DialogueStruct line)
    {
        // A new line ends what the last one left behind: its buttons and its pending return.
        StopReturn();
        ClearAnswers();
        if (line.dialogueAnswers is not { Count: > 0 } answers)
        {
            answersBox.OrNull()?.SetActive(false);
            returnChat = StartRoutine(ReturnChat());
            return;
        }

        answersBox.OrNull()?.SetActive(true);
        if (answerButtonPrefab is null || !answersBoxPrefabPlace.IsAlive())
        {
            return;
        }

        for (var i = 0; i < answers.Count; i++)
        {
            var answer = answers[i];
            var button = GameObject.Instantiate(answerButtonPrefab, answersBoxPrefabPlace);
            button.SetActive(true);
            // Stacked from the top of the box down.
            if (button.RectTransform is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, -i * (rect.SizeDelta.Y + ANSWER_GAP));
            }

            var label = button.GetComponentInChildren<Text>();
            if (label is not null)
            {
                label.Value = answer.text;
            }

            button.GetComponent<Button>()?.OnClick.AddListener(() => AnswerButton(answer));
        }
    }

    public void AnswerButton((string text, ExpressionHandler.Expressions expression) answer)
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Confirm);
        if (answer.expression != ExpressionHandler.Expressions.NONE)
        {
            SelectDialogueExpression(answer.expression);
        }

        ClearAnswers();
        StopReturn();
        returnChat = StartRoutine(ReturnChat());
    }

    public void SelectDialogueExpression(ExpressionHandler.Expressions expression) =>
        GetTamagoTalking.OrNull()?.ChangeExpression(expression, EXPRESSION_SECONDS);

    /// <summary>Holds the character still and slides it just under the middle of the view; its open menu closes.</summary>
    public void PositionCharacter(int tamagoID)
    {
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(tamagoID);
        if (!tamago.IsAlive())
        {
            return;
        }

        characterTalking = tamago.GameObject;
        tamago.CurrentState = Tamago.TamagoState.HardStop;
        var local = tamago.Transform.LocalPosition;
        characterOriginalPosition = new Vector2(local.X, local.Y);
        characterOriginalZ = local.Z;
        var view = Game.Drawing.MainCamera.OrNull()?.Transform.Position ?? Vector3.Zero;
        tamago.Transform.TweenLocalPosition(new Vector3(view.X, view.Y + characterVerticalOffset, 0f), MOVE_SECONDS);

        // Only the open menu is closed: asking a closed one would open it.
        var menus = GameManager.Instance.OrNull()?.tamagoHandlerUI.OrNull();
        if (menus is not null && menus.CurrentTamagoUI == tamago)
        {
            tamago.GetComponent<TamagoUIManager>().OrNull()?.ChangeNubiMenuState();
        }
    }

    /// <summary>Types the line into the box, one character every two frames.</summary>
    public IEnumerator WriteText(string text)
    {
        typed.Clear();
        if (dialogueText.IsAlive())
        {
            dialogueText.Value = "";
        }

        foreach (var c in text)
        {
            typed.Append(c);
            if (dialogueText.IsAlive())
            {
                dialogueText.Value = typed.ToString();
            }

            yield return WaitForEndOfFrame.Instance;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public IEnumerator ReturnChat()
    {
        yield return new WaitForSecondsRealtime(RETURN_SECONDS);
        returnChat = null;
        dialogueBox.OrNull()?.SetActive(true);
        chatOptionsWindow.OrNull()?.SetActive(true);
        answersBox.OrNull()?.SetActive(false);
    }

    private void StopReturn()
    {
        if (returnChat is not null)
        {
            StopRoutine(returnChat);
            returnChat = null;
        }
    }

    private void ClearAnswers()
    {
        if (!answersBoxPrefabPlace.IsAlive())
        {
            return;
        }

        for (var i = answersBoxPrefabPlace.ChildCount - 1; i >= 0; i--)
        {
            var child = answersBoxPrefabPlace.GetChild(i).GameObject;
            // Gone from sight and touch at once; the object itself goes at the end of the frame.
            child.SetActive(false);
            Destroy(child);
        }
    }
}
