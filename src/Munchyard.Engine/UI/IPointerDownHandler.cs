namespace Munchyard.Engine.UI;

/// <summary>A component that wants to hear of a press on its object's graphics or on those of its descendants.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
