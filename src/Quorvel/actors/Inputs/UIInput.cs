namespace Quorvel.Actors.Inputs;

/// <summary>The input of actors drawn in the UI: it ignores activation and is never selected.</summary>
public class UIInput : IInput
{
    // The events are part of the contract; this kind never raises them.
#pragma warning disable CS0067
    public event Action? OnSelected;

    public event Action? OnDeselected;
#pragma warning restore CS0067

    public bool IsActive => false;

    public bool IsSelected => false;

    public bool Draggable { get; set; }

    public void SetActive(bool active)
    {
    }
}
