using System.Collections;
using System.Text;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.Talk;

/// <summary>A typewriter: types a text into a label letter by letter and tells when the whole text shows.</summary>
public sealed class AnimateText : Component
{
    /// <summary>Seconds of game time after each letter.</summary>
    public float letterPause = 0.06f;

    // Kept with the typewriter; it types in silence.
    public AudioClip? typeSound;
    public AudioClip? confirmSound;

    public Routine? WritingText;

    private readonly StringBuilder typed = new();

    public event EventHandler<TextWritten>? onTextWritten;

    /// <summary>Starts typing the text into the label; typing already running stops first.</summary>
    public void ShowMessage(Text label, string text)
    {
        StopWriting();
        WritingText = StartRoutine(WriteText(text, label));
    }

    /// <summary>Stops the typing and shows the whole text at once.</summary>
    public void SkipMessage(Text label, string text)
    {
        StopWriting();
        if (label.IsAlive())
        {
            label.Value = text;
        }

        onTextWritten?.Invoke(this, new TextWritten(true));
    }

    public IEnumerator WriteText(string text, Text label)
    {
        typed.Clear();
        if (label.IsAlive())
        {
            label.Value = "";
        }

        foreach (var c in text)
        {
            typed.Append(c);
            if (label.IsAlive())
            {
                label.Value = typed.ToString();
            }

            yield return new WaitForSeconds(letterPause);
        }

        WritingText = null;
        onTextWritten?.Invoke(this, new TextWritten(true));
    }

    private void StopWriting()
    {
        if (WritingText is not null)
        {
            StopRoutine(WritingText);
            WritingText = null;
        }
    }

    /// <summary>Told when a text is complete; always done.</summary>
    public readonly record struct TextWritten(bool isDone);
}
