namespace Engine.UI;

/// <summary>A widget that raises <see cref="OnClick"/> when a finger touches down and lifts on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            UISystem.For(Host).RaiseClicked(this);
            OnClick.Invoke();
        }
    }
}
