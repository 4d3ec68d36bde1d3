/*
 * Writes a text to a label, given directly or through its object, and does nothing when the target
 * is not alive.
 */
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>Sets the text of a label that may be missing.</summary>
public static class UpdateLabelText
{
    public static void UpdateText(GameObject? labelObject, string text)
    {
        // An object without a Text is passed over just like a missing one.
        if (labelObject.IsAlive() && labelObject.GetComponent<Text>().OrNull() is { } label)
        {
            label.Value = text;
        }
    }

    public static void UpdateText(Text? label, string text)
    {
        if (label.IsAlive())
        {
            label.Value = text;
        }
    }
}
