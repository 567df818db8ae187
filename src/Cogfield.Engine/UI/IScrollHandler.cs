namespace Cogfield.Engine.UI;

/// <summary>Told by the event system: Scroll.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
