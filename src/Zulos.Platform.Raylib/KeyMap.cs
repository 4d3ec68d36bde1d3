/*
 * Translates the engine's keys to raylib's: Build runs each defined key through the switch in
 * ToRaylib and keeps the pairs that have a counterpart, so a key missing from the switch is
 * silently left out of the table.
 */
using Raylib_cs;
using Zulos.Engine.Input;

namespace Zulos.Platform.Raylib;

/// <summary>Our keys and the raylib keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>Every key the game reads, paired with its raylib key; built once.</summary>
    public static (Key Key, KeyboardKey Raylib)[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var table = new List<(Key, KeyboardKey)>(keys.Length);
        foreach (var key in keys)
        {
            var mapped = ToRaylib(key);
            // Null is the switch's answer for a key it does not list.
            if (mapped != KeyboardKey.Null)
            {
                table.Add((key, mapped));
            }
        }

        return table.ToArray();
    }

    /// <summary>
    /// The three ranges map by offset, so Key must declare F1 to F12, A to Z and Digit0 to Digit9
    /// consecutively, as raylib does: Digit3 lies 3 past Digit0 and gives Zero + 3, raylib's Three.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Tab => KeyboardKey.Tab,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        _ => KeyboardKey.Null,
    };
}
