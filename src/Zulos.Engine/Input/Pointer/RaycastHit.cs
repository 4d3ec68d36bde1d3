using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Input.Pointer;

/// <summary>An object under the pointer, with what decides which is on top.</summary>
public readonly record struct RaycastHit(GameObject Target, Camera? Camera, int SortingLayer, int SortingOrder, float Depth);
