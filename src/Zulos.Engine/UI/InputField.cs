/*
 * Edits one line of text while the field has focus. Focus is recorded in IsFocused, in the game's
 * TextFocus and in the event system's selection; ActivateInputField sets them together, and
 * OnUpdate ends the edit once it finds the selection elsewhere. Typed characters and the Text
 * setter both go through Set, which refreshes the label and placeholder before it tells listeners.
 * The caret is drawn separately, over the label, by DrawOnCanvas.
 */
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>
/// A one-line text field: a click focuses it, typed characters are added (up to <see cref="CharacterLimit"/>,
/// 0 for none), Backspace removes the last, Enter or selecting something else ends the edit. A blinking caret
/// shows while focused; the placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ICanvasElement
{
    private const double BlinkSeconds = 0.5;
    private string text = "";
    /// <summary>
    /// Blinking is timed from this moment, so the caret is visible as soon as the field gains
    /// focus.
    /// </summary>
    private double focusedAt;

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public float CaretWidth { get; set; } = 4f;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set => Set(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    public void ActivateInputField()
    {
        if (!IsFocused)
        {
            IsFocused = true;
            focusedAt = Time.RealElapsed;
            Game.Input.TextFocus = this;
            EventSystem.For(Game).SetSelected(GameObject);
        }
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared before the selection changes and OnEndEdit runs, so a listener that calls back
        // in here returns at the guard above and the edit ends once.
        IsFocused = false;
        ReleaseKeys();
        // When something else has already been selected, that selection is left alone.
        if (EventSystem.For(Game).CurrentSelected == GameObject)
        {
            EventSystem.For(Game).SetSelected(null);
        }

        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            ActivateInputField();
        }
    }

    void ICanvasElement.DrawOnCanvas(CanvasDrawContext context)
    {
        var label = TextComponent;
        // The caret shows for the first half of each one-second cycle: focused at 10.0, it is
        // drawn at 10.3, hidden at 10.7 and drawn again at 11.2.
        if (!IsFocused || label is null || !label.IsActiveAndEnabled || ((context.RealTime - focusedAt) % (2 * BlinkSeconds)) >= BlinkSeconds)
        {
            return;
        }

        var box = context.Box(label.RectTransform);
        var rect = label.RectTransform.Rect;
        var end = label.EndOfText;
        var height = label.FontSize * box.ScaleY;
        var x = box.X + ((end.X - rect.X) * box.ScaleX);
        var y = box.Y + ((end.Y - rect.Y) * box.ScaleY) - (height / 2f);
        context.Add(DrawCommand.ForShape(ShapeKind.Rectangle, x, y, CaretWidth * box.ScaleX, height, CaretColor with { A = CaretColor.A * context.Alpha }) with { Source = Name + " caret" });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        // Tested before the typed text is read, so characters that arrive after the selection has
        // moved away are not added.
        if (EventSystem.For(Game).CurrentSelected != GameObject || !IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var input = Game.Input;
        var typed = input.TypedText;
        // A frame's edits gather in this copy, so listeners hear of them at most once per frame.
        var edited = text;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            // With a limit of 5 and "abcd" in the field, typing "xy" adds only the x.
            if (char.IsControl(c) || (CharacterLimit > 0 && edited.Length >= CharacterLimit))
            {
                continue;
            }

            edited += c;
        }

        if (input.GetKeyDown(Key.Backspace) && edited.Length > 0)
        {
            // A surrogate pair is two chars but one symbol; cutting one would leave a broken half.
            var cut = edited.Length >= 2 && char.IsLowSurrogate(edited[^1]) ? 2 : 1;
            edited = edited[..^cut];
        }

        // Stored before Enter is handled, so OnEndEdit receives this frame's characters too.
        Set(edited, notify: true);
        if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
        }
    }

    /// <summary>
    /// Focus is dropped here without raising OnEndEdit.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsFocused = false;
        ReleaseKeys();
    }

    // The game's key bindings act again once nobody types here.
    private void ReleaseKeys()
    {
        // Another field may have taken the focus since; its claim must stay.
        if (ReferenceEquals(Game.Input.TextFocus, this))
        {
            Game.Input.TextFocus = null;
        }
    }

    private void Set(string value, bool notify)
    {
        // An unchanged value raises no event, so a listener that writes the same text back does
        // not loop.
        if (value == text)
        {
            return;
        }

        text = value;
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Show()
    {
        if (TextComponent is { } label && label.IsLive)
        {
            label.Value = text;
        }

        if (Placeholder is { } placeholder && placeholder.IsLive)
        {
            placeholder.Enabled = text.Length == 0;
        }
    }
}
