using System.Numerics;
using Zulos.Engine.Input.Pointer;

namespace Zulos.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> to <see cref="MaxValue"/>: a press on it or a drag moves the
/// value to the pointer; the fill grows from the left and the handle follows the value.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private float grabOffset;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The bar that fills from the left up to the value (its anchors are set by the slider).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob (its anchors are set by the slider); it moves inside its parent's rectangle.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from min to max.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        // Grabbing the knob keeps it under the finger instead of jumping its centre there.
        grabOffset = 0f;
        if (HandleRect is { } handle && handle.Contains(eventData.Position, eventData.PressCamera)
            && handle.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out var onHandle))
        {
            grabOffset = onHandle.X - (handle.Rect.X + (handle.Rect.Width / 2f));
        }
        else
        {
            MoveTo(eventData);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            MoveTo(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals();
    }

    private void MoveTo(PointerEventData eventData)
    {
        var area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? GameObject.RectTransform;
        if (area is null || !area.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out var local))
        {
            return;
        }

        var r = area.Rect;
        if (r.Width <= 0f)
        {
            return;
        }

        NormalizedValue = (local.X - grabOffset - r.X) / r.Width;
    }

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var v = Math.Clamp(newValue, low, high);
        if (wholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill && fill.IsLive)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
        }

        if (HandleRect is { } handle && handle.IsLive)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }
}
