/*
 * Builds the object tree of the screen transition: an overlay canvas holding a touch blockade and,
 * after it, the curtain window. The window carries the sheet and a content group with the mascot
 * and its sprinkles, so whatever moves or hides the window takes them along. Blockade and window
 * both start inactive, and the returned ScreenTransition receives references to the two so that it
 * can drive them.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The screen-transition curtain on its own overlay canvas, over every window of the game.</summary>
public static class CurtainObjects
{
    /// <summary>The canvas's order among the overlay canvases: above all of them.</summary>
    public const int CanvasOrder = 30000;

    /// <summary>
    /// Multiplies the mascot sprite's own size, so the picture keeps its proportions if the art
    /// changes size.
    /// </summary>
    private const float MascotScale = 0.9f;

    // Stars and hearts round the mascot.
    private static readonly (Vector2 At, float Size, bool Heart)[] sprinkles =
    [
        (new(-360f, 640f), 120f, false),
        (new(300f, 720f), 90f, true),
        (new(380f, 420f), 70f, false),
        (new(-330f, 240f), 80f, true),
        (new(-400f, -360f), 100f, false),
        (new(330f, -300f), 120f, false),
        (new(-180f, -620f), 80f, true),
        (new(240f, -700f), 70f, false),
    ];

    public static ScreenTransition Build()
    {
        var root = GameObject.CreateUI("ScreenTransition");
        root.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceOverlay;
            c.SortingOrder = CanvasOrder;
        });

        // Clear, but it takes every touch while a run is on.
        var blockade = DialogKit.Stretched("Blockade", root.Transform);
        blockade.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        // Inactive from the start, otherwise the invisible image would swallow touches with no
        // transition running.
        blockade.GameObject.SetActive(false);

        var window = GameObject.CreateUI("ScreenTransitionWindow", root.Transform).RectTransform!;
        window.SizeDelta = new Vector2(CurtainArt.SheetWidth, CurtainArt.SheetHeight);
        window.AnchoredPosition = new Vector2(ScreenTransition.REST_X, 0f);
        window.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = CurtainArt.Sheet();
            i.RaycastTarget = false;
        });

        var content = GameObject.CreateUI("Content", window.Transform).RectTransform!;
        content.SizeDelta = new Vector2(1080f, 1920f);
        // The group's zero alpha hides the mascot and the sprinkles together, so activating the
        // window shows the bare sheet until this alpha is raised.
        content.GameObject.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
        });
        Picture("Mascot", content.Transform, MascotArt.Mascot(), new Vector2(0f, 40f), MascotArt.Mascot().Size * MascotScale);
        foreach (var (at, size, heart) in sprinkles)
        {
            // Sprinkles are square and placed from the content's centre: the first is a star of
            // 120 by 120, 360 to the left and 640 up.
            Picture(heart ? "Heart" : "Star", content.Transform, heart ? CurtainArt.Heart() : CurtainArt.Star(), at, new Vector2(size, size));
        }

        window.GameObject.SetActive(false);

        // Added last because it needs both finished objects; it sits on the root, which stays
        // active while they are hidden.
        return root.AddComponent<ScreenTransition>(s =>
        {
            s.screenTransitionWindow = window.GameObject;
            s.blockadeObject = blockade.GameObject;
        });
    }

    private static void Picture(string name, Transform parent, Sprite sprite, Vector2 position, Vector2 size) =>
        DialogKit.Placed(name, parent, position, size).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
}
