using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Outfits;

/// <summary>On a slider: the object pressed last takes the slider's value as its scale.</summary>
public sealed class AdjustSizeToSlider : PresetSlider
{
    protected override void Apply(Transform target, float value) => target.LocalScale = new Vector3(value, value, value);
}
