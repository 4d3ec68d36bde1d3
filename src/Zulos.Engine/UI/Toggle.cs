using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>An on/off control: a click flips it; its check mark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>False keeps a toggle on when it is clicked while on, as in a group where one is always on.</summary>
    public bool AllowSwitchOff { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable() && (AllowSwitchOff || !isOn))
        {
            IsOn = !isOn;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowCheckmark();
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
        {
            return;
        }

        isOn = value;
        ShowCheckmark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is { } mark && mark.IsLive)
        {
            mark.Enabled = isOn;
        }
    }
}
