using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Input;

/// <summary>
/// Makes its object selectable by touch: a finger that touches down on one of the object's 2D colliders (on the
/// object itself or on a child without a selectable of its own), as seen through <see cref="Camera"/>, selects it.
/// Where colliders overlap, only the selectable of the topmost hit collider is touched; colliders that belong to no
/// selectable do not block the touch. A selectable that is disabled or destroyed deselects and raises
/// <see cref="Deselected"/>, so that listeners never keep a selection that can no longer end.
/// </summary>
public sealed class Selectable : Component
{
    private readonly List<Collider2D> hits = new();

    /// <summary>Raised when the object becomes selected, with the finger that selected it.</summary>
    public event Action<Finger>? Selected;

    /// <summary>Raised when the selection ends.</summary>
    public event Action? Deselected;

    /// <summary>Deselect when the selecting finger lifts (or is cleared).</summary>
    public bool DeselectOnUp { get; set; }

    /// <summary>Ignore fingers that touched down over a UI element; true by default.</summary>
    public bool IgnoreStartedOverUI { get; set; } = true;

    /// <summary>The camera through which fingers see the object; null uses the host's main camera.</summary>
    public Camera? Camera { get; set; }

    public bool IsSelected { get; private set; }

    /// <summary>The finger that holds the selection; null when not selected or once that finger lifted.</summary>
    public Finger? SelectingFinger { get; private set; }

    /// <summary>
    /// Selects the object by <paramref name="finger"/> and raises <see cref="Selected"/>. Already selected, it only takes
    /// the new finger when the old one is gone, and raises nothing.
    /// </summary>
    public void Select(Finger finger)
    {
        if (IsSelected)
        {
            if (SelectingFinger is null or { IsUp: true })
            {
                SelectingFinger = finger;
            }
            return;
        }
        IsSelected = true;
        SelectingFinger = finger;
        Listeners.Invoke(Host.Log, Selected, finger, "selected");
    }

    /// <summary>Ends the selection and raises <see cref="Deselected"/>; does nothing when not selected.</summary>
    public void Deselect()
    {
        if (!IsSelected)
        {
            return;
        }
        IsSelected = false;
        SelectingFinger = null;
        Listeners.Invoke(Host.Log, Deselected, "deselected");
    }

    /// <summary>
    /// True when a finger at this screen point would touch this selectable and not one above it. A camera that draws to
    /// the screen sees only points inside its viewport.
    /// </summary>
    public bool IsUnder(Vector2 screenPosition)
    {
        Camera? camera = Camera ?? Camera.Main(Host);
        if (camera == null || (camera.TargetTexture == null && !camera.ViewportContains(screenPosition)))
        {
            return false;
        }
        Vector3 world = camera.ScreenToWorldPoint(screenPosition);
        Physics2D.OverlapPointAll(Host, new Vector2(world.X, world.Y), hits);
        foreach (Collider2D hit in hits)
        {
            if (OwnerOf(hit) is { } owner)
            {
                hits.Clear();
                return owner == this;
            }
        }
        hits.Clear();
        return false;
    }

    protected internal override void OnEnable()
    {
        Fingers fingers = Host.Fingers;
        fingers.FingerDown += OnFingerDown;
        fingers.FingerUp += OnFingerUp;
        fingers.Cleared += OnCleared;
    }

    protected internal override void OnDisable()
    {
        Fingers fingers = Host.Fingers;
        fingers.FingerDown -= OnFingerDown;
        fingers.FingerUp -= OnFingerUp;
        fingers.Cleared -= OnCleared;
        Deselect();
    }

    private static Selectable? OwnerOf(Collider2D collider)
    {
        for (Transform? t = collider.Transform; t != null; t = t.Parent)
        {
            foreach (Component component in t.SceneObject.Components)
            {
                if (component is Selectable { IsActiveAndEnabled: true } selectable)
                {
                    return selectable;
                }
            }
        }
        return null;
    }

    private void OnFingerDown(Finger finger)
    {
        if ((IgnoreStartedOverUI && finger.StartedOverUI) || !IsUnder(finger.ScreenPosition))
        {
            return;
        }
        Select(finger);
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger != SelectingFinger)
        {
            return;
        }
        if (DeselectOnUp)
        {
            Deselect();
        }
        else
        {
            SelectingFinger = null;
        }
    }

    private void OnCleared()
    {
        if (SelectingFinger is { IsUp: true })
        {
            OnFingerUp(SelectingFinger);
        }
    }
}
