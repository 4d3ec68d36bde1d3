using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.Shell.Dialogs;

/// <summary>
/// A message box that types its text out, one character every two frames, in a text area placed at the left,
/// in the middle or at the right; its button closes it.
/// </summary>
public sealed class TutorialDialogue : Component
{
    /// <summary>The inset on the side the text keeps to.</summary>
    public const float NEAR_INSET = 130f;

    /// <summary>The inset on the side the text leaves free.</summary>
    public const float FAR_INSET = 1100f;

    public GameObject tutorialDialogueWindow = null!;
    public GameObject? backgroundColoring;
    public RectTransform textAreaRect = null!;
    public Button? tutorialDialogueButton;
    public Text textArea = null!;
    public Routine? typpingRoutine;

    public event EventHandler<bool>? onWindowState;

    private readonly System.Text.StringBuilder typed = new();

    public enum TextAreaPositioning
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    public static TutorialDialogue? instance
    {
        get => Singleton<TutorialDialogue>.Get();
        set => Singleton<TutorialDialogue>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void OnStart() => tutorialDialogueButton?.OnClick.AddListener(DisableDialogue);

    public void EnableDialogue(string text, TextAreaPositioning position, bool enableBackgroundColoring)
    {
        StopTyping();
        tutorialDialogueWindow.SetActive(true);
        if (backgroundColoring.IsAlive())
        {
            backgroundColoring.SetActive(enableBackgroundColoring);
        }

        var (left, right) = position switch
        {
            TextAreaPositioning.Left => (NEAR_INSET, FAR_INSET),
            TextAreaPositioning.Right => (FAR_INSET, NEAR_INSET),
            _ => (NEAR_INSET, NEAR_INSET),
        };
        textAreaRect.OffsetMin = textAreaRect.OffsetMin with { X = left };
        textAreaRect.OffsetMax = textAreaRect.OffsetMax with { X = -right };

        // Nothing to type: the area is emptied and no routine is left behind.
        if (string.IsNullOrEmpty(text))
        {
            typed.Clear();
            textArea.Value = "";
        }
        else
        {
            typpingRoutine = StartRoutine(Typing(text));
        }

        onWindowState?.Invoke(this, true);
    }

    /// <summary>Closes the window and its shade (which would take every click); the text typed so far stays in the area.</summary>
    public void DisableDialogue()
    {
        StopTyping();
        tutorialDialogueWindow.SetActive(false);
        if (backgroundColoring.IsAlive())
        {
            backgroundColoring.SetActive(false);
        }

        onWindowState?.Invoke(this, false);
    }

    private void StopTyping()
    {
        if (typpingRoutine is not null)
        {
            StopRoutine(typpingRoutine);
            typpingRoutine = null;
        }
    }

    private IEnumerator Typing(string text)
    {
        typed.Clear().Append(text[0]);
        textArea.Value = typed.ToString();
        for (var i = 1; i < text.Length; i++)
        {
            yield return WaitForEndOfFrame.Instance;
            yield return WaitForEndOfFrame.Instance;
            textArea.Value = typed.Append(text[i]).ToString();
        }

        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        typpingRoutine = null;
    }
}
