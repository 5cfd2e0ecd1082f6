namespace Engine.UI;

/// <summary>A UI component told when a finger touches down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
