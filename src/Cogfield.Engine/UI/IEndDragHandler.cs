namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: EndDrag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
