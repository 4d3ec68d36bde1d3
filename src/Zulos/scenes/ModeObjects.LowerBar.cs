using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The lower bar's captioned buttons, left to right: Games, Concert, Shop.</summary>
public static partial class ModeObjects
{
    public const int GamesSlot = 0;
    public const int ConcertSlot = 1;
    public const int ShopSlot = 2;

    private static readonly float[] LowerBarSlots = [-340f, 0f, 340f];

    /// <summary>A pill button of the lower bar in its slot, with a caption that follows the language.</summary>
    public static Button LowerBarButton(GlobalObjects global, int slot, string name, Sprite face, Action onClick, out Text caption)
    {
        ArgumentNullException.ThrowIfNull(global);
        var bar = global.downMenu!.Transform;
        var rect = UiKit.Rect(name, bar, Centre, new Vector2(320f, 140f), new Vector2(LowerBarSlots[slot], 0f));
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = face;
            i.PreserveAspect = true;
        });
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        caption = UiKit.Label("Caption", rect, "", Centre, new Vector2(180f, 90f), new Vector2(55f, 0f), 46f);
        caption.Color = Art.Palette.White;
        return button;
    }
}
