namespace Engine.UI;

/// <summary>A UI component told when a finger that drags it moves (every frame it moves).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
