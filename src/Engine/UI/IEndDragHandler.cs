namespace Engine.UI;

/// <summary>A UI component told when a finger that dragged it lifts.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
