using System.Numerics;
using System.Text;

namespace Zulos.Engine.Input;

/// <summary>
/// The input of the current frame, sampled once at its start and stable until the next: the pointer in virtual
/// screen pixels (1080 × 1920, origin bottom-left, y up), its left button, the keys that went down and the
/// characters typed.
/// </summary>
public sealed class InputState
{
    private readonly List<Key> keysDown = new();
    private readonly StringBuilder typed = new();
    private string typedText = "";

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The button was released this frame.</summary>
    public bool PointerReleased { get; private set; }

    public IReadOnlyList<Key> KeysDown => keysDown;

    public string TypedText => typedText;

    /// <summary>The modifier keys held this frame.</summary>
    public KeyModifiers Modifiers { get; private set; }

    /// <summary>The text field that takes the keys while the player types in it; none when nobody types.</summary>
    public object? TextFocus { get; set; }

    /// <summary>The key went down this frame (whatever the modifiers; for typing).</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>
    /// A key binding: the key went down this frame with exactly these modifiers (F8 is not Ctrl+F8), and no text
    /// field is taking the keys.
    /// </summary>
    public bool Pressed(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        TextFocus is null && Modifiers == modifiers && keysDown.Contains(key);

    public void SetModifiers(KeyModifiers modifiers) => Modifiers = modifiers;

    /// <summary>Sets the pointer; a press and release within one sample may both be reported.</summary>
    public void SetPointer(Vector2 position, bool held, bool pressed, bool released)
    {
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        PointerHeld = held;
        PointerPressed = pressed;
        PointerReleased = released;
    }

    /// <summary>Replaces what the platform sampled of the pointer (a replay drives it), the delta from its own last place.</summary>
    internal void ReplacePointer(Vector2 previous, Vector2 position, bool held, bool pressed, bool released)
    {
        SetPointer(position, held, pressed, released);
        PointerDelta = position - previous;
    }

    /// <summary>Sets the pointer from the button's state, working out press and release from the last frame.</summary>
    public void SetPointer(Vector2 position, bool held) =>
        SetPointer(position, held, held && !PointerHeld, !held && PointerHeld);

    public void AddKeyDown(Key key)
    {
        if (!keysDown.Contains(key))
        {
            keysDown.Add(key);
        }
    }

    public void AddTyped(char c) => typed.Append(c);

    internal void BeginFrame()
    {
        keysDown.Clear();
        typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
    }

    internal void EndSample() => typedText = typed.Length == 0 ? "" : typed.ToString();
}
