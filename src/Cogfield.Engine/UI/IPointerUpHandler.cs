namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: PointerUp.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
