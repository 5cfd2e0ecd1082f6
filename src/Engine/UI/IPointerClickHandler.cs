namespace Engine.UI;

/// <summary>A UI component told when a finger touches down and lifts on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
