using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>
/// A horizontal slider from 0 to 1: a press jumps to the pointer and a drag follows it. <see cref="Fill"/> is
/// stretched to the value and <see cref="Handle"/> sits at it; both are children of the slider's rectangle.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left edge to the value (its right anchor follows the value).</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Centred on the value (its anchors follow the value).</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Sets the value without telling the listeners (filling a window from the model).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) => FollowPointer(eventData);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || Transform is not RectTransform rt
            || !rt.ScreenToLocal(eventData.Position, out var local) || rt.LayoutRect.Width <= 0f)
        {
            return;
        }

        Value = (local.X - rt.LayoutRect.XMin) / rt.LayoutRect.Width;
    }

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (value == _value)
        {
            ShowValue();
            return;
        }

        _value = value;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        if (Fill != null)
        {
            Fill.AnchorMax = new Vector2(_value, Fill.AnchorMax.Y);
        }

        if (Handle != null)
        {
            Handle.AnchorMin = new Vector2(_value, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(_value, Handle.AnchorMax.Y);
        }
    }
}
