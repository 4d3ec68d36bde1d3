using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Engine.Ads;

/// <summary>Builds the shapes and labels of the drawn advertisements, over everything, overlay canvases included.</summary>
internal static class AdDrawing
{
    public const int BannerOrder = 29_000;
    public const int OverlayOrder = 30_000;

    /// <summary>The layer above the overlay canvases' own.</summary>
    public const int Layer = Canvas.OverlayLayer + 1;
    public static readonly Color Ink = Color.FromHex("3D2C3E");
    public static readonly Color Paper = Color.FromHex("FFF4E3");

    /// <summary>A kept root object that follows the main camera, so the advertisement stays on screen.</summary>
    public static GameObject Root(string name)
    {
        var root = GameObject.Create(name);
        root.KeepAcrossSceneLoads();
        return root;
    }

    public static ShapeRenderer Shape(Transform parent, string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, int order, float radius = 0f, float outline = 0f)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = kind;
            s.Size = size;
            s.Color = color;
            s.CornerRadius = radius;
            s.OutlineWidth = outline;
            s.OutlineColor = Ink;
            s.SortingLayer = Layer;
            s.SortingOrder = order;
        });
    }

    public static TextRenderer Label(Transform parent, string name, string text, Vector2 at, float size, Color color, int order)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.SortingLayer = Layer;
            t.SortingOrder = order;
        });
    }

    /// <summary>Places a root so that its local units are virtual screen pixels around a screen point.</summary>
    public static void FollowCamera(GameObject root, Game game, Vector2 screenPoint)
    {
        var camera = game.Drawing.MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorld(screenPoint);
        var inverseZoom = 1f / camera.Zoom;
        root.Transform.Position = new Vector3(world.X, world.Y, 0f);
        root.Transform.LocalScale = new Vector3(inverseZoom, inverseZoom, 1f);
    }

    /// <summary>
    /// An unseen overlay canvas above every other that takes every press while an advertisement shows, with a
    /// button over the drawn close disc (given in virtual screen pixels) that starts hidden.
    /// </summary>
    public static (GameObject Cover, GameObject Close) PointerCover(string name, Vector2 closeCentre, float closeSize, Action close)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.ScreenSpaceOverlay;
            c.SortingOrder = int.MaxValue;
        });
        canvas.GameObject.KeepAcrossSceneLoads();
        var blocker = GameObject.CreateUI("Blocker", canvas.Transform).RectTransform!;
        blocker.SizeDelta = new Vector2(Camera.ScreenWidth, Camera.ScreenHeight);
        blocker.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        var area = GameObject.CreateUI("Close Area", canvas.Transform).RectTransform!;
        area.SizeDelta = new Vector2(closeSize, closeSize);
        area.AnchoredPosition = closeCentre - new Vector2(Camera.ScreenWidth / 2f, Camera.ScreenHeight / 2f);
        area.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        area.GameObject.AddComponent<Button>(b => b.TintTransition = false).OnClick.AddListener(close);
        area.GameObject.SetActive(false);
        return (canvas.GameObject, area.GameObject);
    }
}
