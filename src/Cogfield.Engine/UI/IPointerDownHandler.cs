namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: PointerDown.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
