using System.Numerics;

namespace Engine.Input;

/// <summary>Answers whether a screen point is over an interactable UI element; the UI system provides it.</summary>
public interface IPointerOverUI
{
    bool IsOverUI(Vector2 screenPosition);
}
