using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>Gives a canvas made from a template the scene's camera, which a template cannot refer to.</summary>
public sealed class FindCamera : Component
{
    private const string CameraName = "Camera";

    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>().OrNull();
        var camera = GameObject.Find(CameraName)?.GetComponent<Camera>().OrNull();
        if (canvas is not null && camera is not null)
        {
            canvas.WorldCamera = camera;
        }
    }
}
