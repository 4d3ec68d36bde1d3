using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;

namespace Zulos.Tests.Shell.UI;

/// <summary>A headless scene with a camera and an overlay canvas; no frame has run when it is handed back.</summary>
internal static class UiScene
{
    public static HeadlessGame Start(Action<Transform> build, bool developer = false, string? dataRoot = null) =>
        new(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var camera = new GameObject("Main Camera");
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceOverlay);
            build(canvas.Transform);
        })), dataRoot: dataRoot, developer: developer);

    /// <summary>An interface element under a parent, optionally switched off.</summary>
    public static GameObject Element(string name, Transform parent, bool active = true)
    {
        var go = GameObject.CreateUI(name, parent);
        go.SetActive(active);
        return go;
    }

    /// <summary>A small painted picture, for images that need one.</summary>
    public static Sprite Picture(string name, int width = 8, int height = 4) =>
        new(name, new Texture(name, width, height, new byte[width * height * 4]));

    public static GameObject Live(this HeadlessGame game, string name) =>
        game.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");
}
