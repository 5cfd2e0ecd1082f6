namespace Engine.UI;

/// <summary>A UI component told when a finger that pressed it starts moving.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
