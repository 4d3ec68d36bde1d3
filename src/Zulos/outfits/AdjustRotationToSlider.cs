using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Outfits;

/// <summary>On a slider: the object pressed last turns to the slider's value in degrees about z.</summary>
public sealed class AdjustRotationToSlider : PresetSlider
{
    protected override void Apply(Transform target, float value) => target.EulerAngles = new Vector3(0f, 0f, value);
}
