using System.Numerics;
using Engine.Input;
using Engine.Objects;

namespace Engine.UI;

/// <summary>One finger's UI interaction, from its touch-down to its lift, as the handlers see it.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(Finger finger) => Finger = finger;

    public Finger Finger { get; }

    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 ScreenPosition => Finger.ScreenPosition;

    /// <summary>Screen pixels moved since the last frame.</summary>
    public Vector2 Delta => Finger.ScreenDelta;

    public Vector2 PressPosition => Finger.StartScreenPosition;

    /// <summary>The graphic under the finger now (the topmost raycast target), or null.</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>The object that took the press (the first down or click handler above the graphic touched), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>True once the finger moved far enough from where it touched down to be a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether lifting the finger over the pressed object still clicks it (a drag by another object cancels it).</summary>
    public bool EligibleForClick { get; internal set; }
}
