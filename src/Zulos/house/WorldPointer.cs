using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;

namespace Zulos.House;

/// <summary>Where the pointer of an event is in the world, at depth 0, through the main camera.</summary>
internal static class WorldPointer
{
    public static Vector3 Of(PointerEventData eventData, ref Camera? camera, Vector3 fallback)
    {
        if (!camera.IsAlive())
        {
            camera = Game.Current.Drawing.MainCamera;
        }

        if (!camera.IsAlive())
        {
            return fallback;
        }

        var world = camera.ScreenToWorld(eventData.Position);
        return new Vector3(world.X, world.Y, 0f);
    }
}
