using Zulos.Engine.Core;

namespace Zulos.Shell.UI;

/// <summary>Keeps its object under the pointer until the button is released, then leaves it there and goes.</summary>
public sealed class FollowMouseInput : Component
{
    protected override void OnUpdate()
    {
        var camera = Game.Drawing.MainCamera.OrNull();
        if (camera is not null)
        {
            Transform.LocalPosition = camera.ScreenToWorld(Game.Input.PointerPosition);
        }

        if (Game.Input.PointerReleased)
        {
            Destroy(this);
        }
    }
}
