using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Ads;

/// <summary>Builds the shapes and labels of the drawn advertisements, over everything on the interface layer.</summary>
internal static class AdDrawing
{
    public const int BannerOrder = 29_000;
    public const int OverlayOrder = 30_000;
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
            s.SortingLayer = SortingLayers.UI;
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
            t.SortingLayer = SortingLayers.UI;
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
}
