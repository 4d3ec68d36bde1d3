using Zulos.Engine.Core;

namespace Zulos.House;

/// <summary>The house editor that places furniture and decorations.</summary>
public sealed class CustomizeHouse : Component
{
}
