using System.Numerics;
using Engine.Cameras;
using Engine.Objects;

namespace Engine.Input;

/// <summary>
/// Moves its object in world x and y by the world movement of a finger, through <see cref="Camera"/>, in Update:
/// with a selectable (<see cref="RequiredSelectable"/>, else the one on the same object) only while it is selected
/// and only by the finger that selected it; without one, by the average movement of every finger on screen
/// (fingers that started over UI left out unless <see cref="IgnoreStartedOverUI"/> is off). z is never changed.
/// With a <see cref="StartThreshold"/>, a selected drag starts only once the finger has moved that far from where the
/// selection took it, and then catches up with the whole movement, so a tap's jitter moves nothing and a quick drag
/// loses nothing. Derived components that constrain the move override Update and adjust the position after calling the base.
/// </summary>
public class DragTranslate : Component
{
    private Finger? grabbing;
    private Vector2 grabbedAt;
    private bool started;

    /// <summary>The selectable whose selection allows the drag; null looks for one on the same object each frame.</summary>
    public Selectable? RequiredSelectable { get; set; }

    /// <summary>The camera that turns finger movement into world movement; null uses the host's main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Screen pixels a selecting finger must move before the drag starts; 0 starts at once.</summary>
    public float StartThreshold { get; set; }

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
                grabbing = null;
                return false;
            }
            return TryGetSelectedMove(finger, out from, out to);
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

    private bool TryGetSelectedMove(Finger finger, out Vector2 from, out Vector2 to)
    {
        if (finger != grabbing)
        {
            grabbing = finger;
            grabbedAt = finger.LastScreenPosition;
            started = StartThreshold <= 0f;
        }
        (from, to) = (finger.LastScreenPosition, finger.ScreenPosition);
        if (!started && Vector2.Distance(grabbedAt, finger.ScreenPosition) >= StartThreshold)
        {
            started = true;
            from = grabbedAt;
        }
        return started;
    }
}
