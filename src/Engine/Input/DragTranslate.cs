using System.Numerics;
using Engine.Cameras;
using Engine.Objects;

namespace Engine.Input;

/// <summary>
/// Moves its object in world x and y by the world movement of a finger, through <see cref="Camera"/>, in Update:
/// with a selectable (<see cref="RequiredSelectable"/>, else the one on the same object) only while it is selected
/// and only by the finger that selected it; without one, by the average movement of every finger on screen
/// (fingers that started over UI left out unless <see cref="IgnoreStartedOverUI"/> is off). z is never changed.
/// Derived components that constrain the move override Update and adjust the position after calling the base.
/// </summary>
public class DragTranslate : Component
{
    /// <summary>The selectable whose selection allows the drag; null looks for one on the same object each frame.</summary>
    public Selectable? RequiredSelectable { get; set; }

    /// <summary>The camera that turns finger movement into world movement; null uses the host's main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Without a selectable: leave out fingers that touched down over a UI element; true by default.</summary>
    public bool IgnoreStartedOverUI { get; set; } = true;

    protected internal override void Update()
    {
        Camera? camera = Camera ?? Camera.Main(Host);
        if (camera == null || !TryGetScreenMove(out Vector2 from, out Vector2 to))
        {
            return;
        }
        Vector3 delta = camera.ScreenToWorldPoint(to) - camera.ScreenToWorldPoint(from);
        if (delta.X != 0f || delta.Y != 0f)
        {
            Transform.Position += new Vector3(delta.X, delta.Y, 0f);
        }
    }

    private bool TryGetScreenMove(out Vector2 from, out Vector2 to)
    {
        from = to = default;
        Selectable? selectable = RequiredSelectable ?? GetComponent<Selectable>();
        if (selectable != null)
        {
            if (!selectable.IsSelected || selectable.SelectingFinger is not { IsUp: false } finger)
            {
                return false;
            }
            (from, to) = (finger.LastScreenPosition, finger.ScreenPosition);
            return true;
        }
        int count = 0;
        foreach (Finger finger in Host.Fingers.Active)
        {
            if (!(IgnoreStartedOverUI && finger.StartedOverUI))
            {
                from += finger.LastScreenPosition;
                to += finger.ScreenPosition;
                count++;
            }
        }
        if (count == 0)
        {
            return false;
        }
        (from, to) = (from / count, to / count);
        return true;
    }
}
