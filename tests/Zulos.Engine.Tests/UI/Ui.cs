using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;

namespace Zulos.Engine.Tests.UI;

/// <summary>Small builders for interface scenes in tests: a camera, canvases and elements in screen pixels.</summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(540f, 960f);

    public static Camera Camera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return go.AddComponent<Camera>();
    }

    public static Canvas Canvas(string name = "Canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, int order = 0)
    {
        var go = GameObject.CreateUI(name);
        return go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = mode;
            c.SortingOrder = order;
        });
    }

    /// <summary>An element centred at a point given relative to the parent's centre.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Element(name, parent, position, size).GameObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>An element that covers its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static IEnumerable<DrawCommand> Drawn(this HeadlessGame game, string source)
    {
        foreach (var c in game.Game.Drawing.List.Commands)
        {
            if (c.Source == source)
            {
                yield return c;
            }
        }
    }

    /// <summary>Presses at a point, moves in steps of one frame each, and releases at the last point.</summary>
    public static void Drag(this HeadlessGame game, Vector2 from, params Vector2[] path)
    {
        game.Press(from);
        game.Step();
        foreach (var p in path)
        {
            game.MoveTo(p);
            game.Step();
        }

        game.Release();
        game.Step();
    }
}
