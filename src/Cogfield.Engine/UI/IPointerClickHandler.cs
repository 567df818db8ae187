namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: PointerClick.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
