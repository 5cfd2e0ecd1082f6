namespace Engine.UI;

/// <summary>A UI component told when a finger that pressed it lifts, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
