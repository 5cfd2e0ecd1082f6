using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The base of the widgets a finger operates (button, toggle, slider, input field). A selectable takes presses that
/// reach it whether or not it is interactable, so a locked widget still stops the finger, but it acts only while
/// <see cref="IsInteractable"/>: enabled, active, <see cref="Interactable"/> and under no locked canvas group.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while an interactable press holds it.</summary>
    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroupState.Of(Transform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = IsInteractable();
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        RefreshTint();
    }

    /// <summary>Sets the target graphic's tint from the current state; the UI system calls it before drawing.</summary>
    public void RefreshTint()
    {
        if (Transition != Transition.ColorTint || TargetGraphic is not { } graphic)
        {
            return;
        }
        graphic.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
    }
}
