namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: Drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
