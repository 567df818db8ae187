using Cogfield.Engine.Scene;

namespace Cogfield.Engine.UI;

/// <summary>Fades a whole subtree and decides whether it takes pointer events.</summary>
public sealed class CanvasGroup : Component, Cogfield.Engine.Tweens.IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and toggles below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below is hit by the UI ray cast (the pointer passes through).</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
