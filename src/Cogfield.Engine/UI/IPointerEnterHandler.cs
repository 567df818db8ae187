namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: PointerEnter.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
