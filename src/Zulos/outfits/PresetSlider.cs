using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>A slider of the presets tool: each frame it puts its value on the object pressed last, when there is one.</summary>
public abstract class PresetSlider : Component
{
    public SavePresets? savePresets;
    public float currentValue;

    private Slider? slider;

    protected override void OnStart()
    {
        savePresets ??= SavePresets.Instance;
        slider = GameObject.GetComponent<Slider>();
    }

    protected override void OnUpdate()
    {
        var target = savePresets.OrNull()?.currentClickedObject.OrNull();
        if (target is null || slider is null)
        {
            return;
        }

        currentValue = slider.Value;
        Apply(target.Transform, currentValue);
    }

    protected abstract void Apply(Transform target, float value);
}
