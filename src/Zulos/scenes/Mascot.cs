using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;

namespace Zulos.Scenes;

/// <summary>The round friendly face that stands for the game on its first screens.</summary>
public static class Mascot
{
    public static GameObject Build(Transform? parent, Vector2 position, float scale, int order = 1) =>
        SceneKit.Picture("Mascot", parent, MascotArt.Mascot(), position, order, scale).GameObject;
}
