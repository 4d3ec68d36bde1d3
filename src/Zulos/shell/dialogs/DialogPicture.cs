using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Shell.Dialogs;

/// <summary>The item's picture in a dialog: a missing one hides the image and keeps the picture it held.</summary>
public static class DialogPicture
{
    public static void Show(Image? image, Sprite? sprite)
    {
        if (!image.IsAlive())
        {
            return;
        }

        if (sprite is null)
        {
            image.Color = new Color(0f, 0f, 0f, 0f);
            return;
        }

        image.Sprite = sprite;
        image.Color = new Color(1f, 1f, 1f, 1f);
    }

    /// <summary>Writes a button's label, carried by its first child.</summary>
    public static void SetButtonLabel(Button? button, string text)
    {
        if (button.IsAlive() && button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label && label.IsAlive())
        {
            label.Value = text;
        }
    }

    public static void SetLabel(Text? label, string text)
    {
        if (label.IsAlive())
        {
            label.Value = text;
        }
    }
}
