namespace Quorvel.Actors.Inputs;

/// <summary>Whether and how the player touches an actor: selected by a finger, deselected when it lifts.</summary>
public interface IInput
{
    event Action? OnSelected;

    event Action? OnDeselected;

    bool IsActive { get; }

    bool IsSelected { get; }

    /// <summary>A stored flag; dragging itself is the drag mechanic's work.</summary>
    bool Draggable { get; set; }

    void SetActive(bool active);
}
