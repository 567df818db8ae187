namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: BeginDrag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
