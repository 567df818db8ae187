namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: PointerExit.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
