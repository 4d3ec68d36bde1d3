using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>A developer's button that writes the rectangle of the image's picture to the log.</summary>
public sealed class NativeSize : Component
{
    public void setnativesize()
    {
        if (GetComponent<Image>().OrNull()?.Sprite is not { } sprite)
        {
            return;
        }

        var r = sprite.Rect;
        Game.Logger.Info(string.Create(CultureInfo.InvariantCulture, $"(x:{r.X:F2}, y:{r.Y:F2}, width:{r.Width:F2}, height:{r.Height:F2})"));
    }
}
