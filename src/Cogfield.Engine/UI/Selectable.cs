using System.Numerics;
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>
/// The base of buttons and toggles: reacts to the pointer with the colour block on its target graphic and a
/// small press scale, on unscaled time. A selectable that is not interactable, or lies under a canvas group
/// that is not, takes the press without reacting.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _hovered;
    private bool _pressed;
    private Vector4 _fromTint = Cogfield.Engine.UI.Colors.White;
    private float _fade = 1f;
    private float _scale = 1f;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the colour block tints; the first graphic of the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The scale the element shrinks to while pressed; 1 for none.</summary>
    public float PressScale { get; set; } = 0.94f;

    /// <summary>Shows a state without the pointer (galleries of the toolkit); null follows the pointer.</summary>
    public SelectionState? PreviewState { get; set; }

    public SelectionState State
    {
        get
        {
            if (PreviewState is SelectionState preview)
            {
                return preview;
            }

            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            return _pressed ? SelectionState.Pressed : _hovered ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Whether it reacts now: interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    public void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        _pressed = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    protected override void OnEnable()
    {
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
        _pressed = false;
        _hovered = false;
        _fade = 1f;
        _scale = 1f;
        ApplyImmediately();
    }

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        if (Transform is RectTransform rt)
        {
            rt.EffectScale = 1f;
        }
    }

    protected override void OnUpdate()
    {
        var target = TintFor(State);
        var graphic = TargetGraphic;
        if (graphic != null && graphic.Tint != target)
        {
            if (_fade >= 1f)
            {
                _fromTint = graphic.Tint;
                _fade = 0f;
            }

            float duration = Colors.FadeDuration;
            _fade = duration <= 0f ? 1f : Math.Min(1f, _fade + Time.UnscaledDeltaTime / duration);
            graphic.Tint = _fade >= 1f ? target : Cogfield.Engine.UI.Colors.Lerp(_fromTint, target, _fade);
        }
        else
        {
            _fade = 1f;
        }

        float wantScale = State == SelectionState.Pressed ? PressScale : 1f;
        if (_scale != wantScale)
        {
            float step = Time.UnscaledDeltaTime * 2f;
            _scale = _scale < wantScale ? Math.Min(wantScale, _scale + step) : Math.Max(wantScale, _scale - step);
            if (Transform is RectTransform rt)
            {
                rt.EffectScale = _scale;
            }
        }
    }

    private void ApplyImmediately()
    {
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = TintFor(State);
        }

        if (Transform is RectTransform rt)
        {
            rt.EffectScale = 1f;
        }
    }

    private Vector4 TintFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Colors.Highlighted,
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Disabled => Colors.Disabled,
        _ => Colors.Normal,
    };
}
