namespace Cogfield.Engine.UI;

/// <summary>A clickable element: a press and release over it, without a drag in between, fires <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    /// <summary>Any button the player clicked, before its own listeners run (a click sound, for one).</summary>
    public static event Action<Button>? Clicked;

    /// <summary>Forgets every listener of <see cref="Clicked"/> (a fresh process state).</summary>
    internal static void ForgetClickListeners() => Clicked = null;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Clicked?.Invoke(this);
            OnClick.Invoke();
        }
    }

    /// <summary>Fires the click as if the player had pressed the button (tests, keyboard shortcuts).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Clicked?.Invoke(this);
            OnClick.Invoke();
        }
    }
}
